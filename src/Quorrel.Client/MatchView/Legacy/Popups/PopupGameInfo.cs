using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.MatchView.Legacy;

/// <summary>What the running match is (mode, kind, bag, round), with the way into the away mode and to the match's standing.</summary>
public class PopupGameInfo : Popup
{
    public void Init(bool fast, bool pairs, bool special, string specialName, long bag)
    {
        var client = GameClient.Current;
        GetChildLabel("LabelTitle")?.Text = client is { FeaturesGameModes: true, LastGameMode: { } mode }
            ? $"{Locales.Get("MiniGameInfo.mode")}: {Locales.Get(mode.LocaleKey)}"
            : Locales.Get("PopupGameInfo.Title");
        var scene = CurrentScene as GameScene;
        if (client?.IsRoundsGame() == true)
        {
            var round = client.GetRoomRoundResults()?.Value is WireArray played ? played.Count + 1 : WidgetButtonInfo.NumRound;
            GetChildLabel("LabelRoundValue")?.Text = Quorrel.Assets.LocalesExtensions.Digits(FormattableString.Invariant($"{round}/{client.GetRoomRounds()}"));
        }
        else
        {
            GetChildSceneObject("RoundInfo")?.SetActive(false);
        }

        GetChildLabel("LabelTypeValue")?.Text = TypeText(fast, pairs, special, specialName);
        GetChildLabel("LabelBagValue")?.Text = bag.ToStringLocale();
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
        var away = GetChildButton("ButtonAway");
        if (scene is { FeaturesAusentMode: true } && away != null)
            away.OnTouched += _ => Close();
        else
            away?.SceneObject.SetActive(false);

        var ranking = GetChildButton("ButtonRanking");
        if (scene is not { FeaturesGameRanking: true })
        {
            ranking?.SceneObject.SetActive(false);
            if (!DefaultGameServerSettings.Options.FeaturesNoPersonalizationMode)
                GetChildSceneObject("TogglePawnsMode")?.SetActive(false);
            CloseUp();
            return;
        }

        GetChildSceneObject("TogglePawnsMode")?.SetActive(false);
        CloseUp();
        // The standing reads the scene's own seats, which the match's newer seats share their names with.
        var boxes = scene.playerBoxes.OfType<SceneObject>().Where(box => box.ActiveInHierarchy).ToList();
        ranking?.OnTouched = _ => OpenPopupUnique<PopupGameRanking>(popup =>
        {
            popup.Init(boxes, scene.HasInvertedRankingSort, isSharedBoard: true, pairs);
            StepAsideFor(popup);
        });
        if (!scene.FeaturesAusentMode && away != null && ranking != null)
            ranking.Transform.LocalPosition = away.Transform.LocalPosition;
    }

    // The standing opens over this popup, whose sheet would show round its edges under the newer dim: the sheet steps aside while
    // the standing is up and comes back as it closes.
    private void StepAsideFor(Popup standing)
    {
        var sheet = GetChildSceneObject("Sheet");
        sheet?.SetActive(false);
        standing.OnClosed += _ =>
        {
            // Both may close together, as the scene goes.
            if (sheet != null)
                sheet.SetActive(true);
        };
    }

    // The sheet closes up around the round's row and the pawns' toggle when the match shows neither, the lower one first.
    private void CloseUp()
    {
        var sheet = GetChildSceneObject("Sheet");
        foreach (var (name, band) in OptionalParts)
        {
            if (GetChildSceneObject(name) is { ActiveSelf: false } part)
                SheetCloseUp.Apply(sheet, part, band);
        }
    }

    private static readonly (string Name, float Band)[] OptionalParts = [("TogglePawnsMode", 55), ("RoundInfo", 100)];

    /// <summary>The kind of match in words: a special room's own name when the texts have one.</summary>
    public static string TypeText(bool fast, bool pairs, bool special, string specialName)
    {
        if (special)
            return Locales.HasKey("MiniGameInfo.Special." + specialName) ? Locales.Get("MiniGameInfo.Special." + specialName) : Locales.Get("MiniGameInfo.Special");
        return Locales.Get(MiniGameInfo.TypeOf(fast, pairs).Key);
    }
}
