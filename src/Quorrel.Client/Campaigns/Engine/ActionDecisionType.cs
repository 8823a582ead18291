/*
 * The names are child keys in the tree and the numbers are posted to the server.
 */
namespace Korvane.SDK.Campaign;

public enum ActionDecisionType
{
    ACCEPT = 0,
    REJECT = 1,
    ALL = 2,
    UNDEFINED = 3,
}
