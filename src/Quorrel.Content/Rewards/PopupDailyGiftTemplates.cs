using Quorrel.Rewards;

namespace Quorrel.Content;

/// <summary>
/// The daily gift's offer, a cream sheet with three reward cards each with its choose button, and the popup that shows the reward
/// it earned with the button that takes it.
/// </summary>
internal static class PopupDailyGiftTemplates
{
    private const float CardWidth = 260;
    private const float CardGap = 20;

    public static void Register()
    {
        SystemPopupTemplates.Register<PopupDailyGift>(BuildOffer);
        SystemPopupTemplates.Register<PopupDailyGiftReceived>(BuildReceived);
    }

    public static SceneObject BuildOffer()
    {
        var note = LegacyKit.Label("LabelNote", "PopupDailyGift.Note", TextStyle.Body, Palette.Muted).At(0, 240);
        note.WrapWidth = Sizes.DialogWidth - 120;
        var cards = Enumerable.Range(0, 3).Select(i => (Component)Card(i, (i - 1) * (CardWidth + CardGap))).ToArray();
        var sheet = LegacyKit.Mirrored(LegacyKit.Sheet(null, 880, [note, .. cards]));

        // The close button keeps its corner, as on every dialog, while the cards read from the right in a language written so.
        sheet.AddChild(LegacyKit.CloseButton(Sizes.DialogWidth / 2 - 40, 420).SceneObject);
        return SystemPopupTemplates.Root<PopupDailyGift>(sheet);
    }

    // The reward counted in one line, "2,500 coins", or an item's name.
    public static SceneObject BuildReceived()
    {
        var item = LegacyKit.RewardIcon("Item", "gift", 220).At(0, 110);
        var description = LegacyKit.Text("LabelDescription", TextStyle.Title, Palette.Ink).At(0, -90);
        description.WrapWidth = Sizes.DialogWidth - 160;
        description.LeadLineColor = Palette.Muted;
        var sheet = LegacyKit.Sheet("PopupDailyGiftReceived.Title", 840,
            LegacyKit.Label("LabelNote", "PopupDailyGiftReceived.Note", TextStyle.Label, Palette.Muted).At(0, 260),
            item, description,
            LegacyKit.Button("ButtonAccept", "PopupDailyGiftReceived.Accept", Tone.Go, 420).At(0, -300));
        return LegacyKit.Mirrored(SystemPopupTemplates.Root<PopupDailyGiftReceived>(sheet));
    }

    // One reward: its picture over its name and amount, the name in soft ink as the amount's caption, and the button that starts the
    // social action.
    private static ToolkitSlicedSprite Card(int index, float x)
    {
        var card = LegacyKit.Slab($"DailyGiftWidget{index}", Tone.Cream, CardWidth, 480, order: 2).At(x, -90);
        card.SceneObject.AddChild(LegacyKit.Slab("Background", Tone.Info, CardWidth - 24, 220, order: 3).At(0, 110).SceneObject);
        card.SceneObject.AddChild(LegacyKit.RewardIcon("Item", "gift", 150, order: 4).At(0, 110).SceneObject);
        var description = LegacyKit.Text("LabelDescription", TextStyle.Label, Palette.Ink, order: 4).At(0, -50);
        description.WrapWidth = CardWidth - 30;
        description.LeadLineColor = Palette.Muted;
        card.SceneObject.AddChild(description.SceneObject);
        card.SceneObject.AddChild(LegacyKit.Button("ButtonChoose", "PopupDailyGift.Choose", Tone.Go, CardWidth - 30, 96).At(0, -180).SceneObject);
        card.SceneObject.Add<DailyGiftWidget>();
        return card;
    }
}
