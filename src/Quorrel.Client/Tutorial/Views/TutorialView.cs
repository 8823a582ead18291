using Quorrel.UI;

namespace Quorrel.Tutorial;

// TODO(tutorial): the tutorial's overlay view.
public class TutorialView : BaseUIView;
