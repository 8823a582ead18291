using Quorrel.UI;

namespace Quorrel.LegacyUI;

// TODO(legacy-ui): the inbox popup, its list of messages, its empty state and its collect-all button. Only the type exists, so that the
// older scenes can open, close and look for it.
public class PopupInbox : Popup;
