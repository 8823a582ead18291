namespace Korvane.SDK.Services.RestCommon.Model.Benefits;

// TODO(inventory): the reward record of the REST answers, with its keys and IGive.
public class Benefit : Quorrel.Data.Hashable;
