/*
 * Tests the path from a chat's queued lines to a stored report: the report popup gathers the lines
 * and their senders, checks the length of the complaint, answers through a feedback popup and
 * leaves a row in the backend's database. Further tests cover the counter of typed characters and
 * the rules popup that leads to a report. Popups may arrive some frames after they are asked for,
 * so Open and WaitForFeedback run the game until they are there.
 */
using KorvaneLib;
using Quorrel.Backend.Storage;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Scenes;

namespace Quorrel.Client.Tests.Chat;

public class ChatReportTests
{
    [GameFact]
    public void A_report_lists_each_sender_once_refuses_a_complaint_too_long_and_sends_one_of_180_characters_to_be_kept()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var chat = new SceneObject("WidgetChat").Add(new WidgetChat());
        // Ana speaks twice under one id, so three lines must give two participants, 11 and 12, in
        // the order they first spoke.
        foreach (var (name, id, text) in new[] { ("Ana", 11L, "hi"), ("Bea", 12L, "hello"), ("Ana", 11L, "game?") })
        {
            chat.queuedMessages.Enqueue(new LoggedChatMessage { SenderName = name, SenderID = id, Message = text });
        }

        var report = Open<PopupReportChat>(game, popup => popup.Init(null));
        Assert.Equal("Ana:hi\nBea:hello\nAna:game?\n", report.CollectedChat);
        Assert.Equal("Ana: hi\nBea: hello\nAna: game?\n", report.GetChildLabel("LabelMessagesShown")!.Text);
        Assert.Equal([11L, 12L], report.ParticipantIds);

        var field = report.GetChildWidget<KorvaneLib.TextField>("TextField")!;
        // One over the limit of 180: the popup must refuse it and stay open, so that the text can
        // be shortened.
        field.SetText(new string('x', 181));
        report.GetChildButton("ButtonYes")!.OnTouched!(report.GetChildButton("ButtonYes")!);
        var refusal = WaitForFeedback(game, Locales.Get("PopupReportChat.messageTooLarge"));
        Assert.False(report.IsClosing);
        refusal.Close();

        // Exactly 180 is still accepted, and this time the popup closes.
        field.SetText(new string('y', 180));
        report.GetChildButton("ButtonYes")!.OnTouched!(report.GetChildButton("ButtonYes")!);
        var thanks = WaitForFeedback(game, Locales.Get("PopupReportChat.success"));
        Assert.True(report.IsClosing);
        var database = game.Backend.Get<Database>();
        // The thanks alone do not prove storage, so the backend's table is polled until the row is
        // there.
        game.RunUntil(() => database.Number($"SELECT count(*) FROM chat_reports") == 1);
        var kept = database.Text($"SELECT chat FROM chat_reports");
        // The kept text is the collected chat, a ruled line, then one name=id line for each
        // sender, so Ana's id appears once although she spoke twice.
        Assert.Equal("Ana:hi\nBea:hello\nAna:game?\n\n----------------------------\n\nAna=11\nBea=12\n", kept);
        thanks.Close();
    }

    [GameTheory]
    [InlineData("en-GB", "3/180")]
    [InlineData("ar-SA", "٣/١٨٠")]
    public void The_reports_counter_counts_what_is_typed_in_the_languages_digits(string locale, string counted)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        new SceneObject("WidgetChat").Add(new WidgetChat());
        var report = Open<PopupReportChat>(game, popup => popup.Init(null));

        report.GetChildWidget<KorvaneLib.TextField>("TextField")!.SetText("abc");
        game.Run(0.1);

        Assert.Equal(counted, report.GetChildLabel("LabelMaxCharacters")!.Text);
    }

    [GameFact]
    public void The_rules_say_there_is_nothing_to_report_while_the_chat_is_empty()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        new SceneObject("WidgetChat").Add(new WidgetChat());
        var rules = Open<PopupRules>(game, popup => popup.Init());

        rules.GetChildButton("ButtonReport")!.OnTouched!(rules.GetChildButton("ButtonReport")!);

        WaitForFeedback(game, Locales.Get("PopupRules.emptyChat"));
        Assert.False(rules.IsClosing);
        Assert.Empty(Quorrel.UI.Popup.FindPopups<PopupReportChat>());
    }

    [GameFact]
    public void The_rolling_chats_report_button_opens_the_rules_with_the_field_emptied()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var chat = PackagedResources.Load<Template>(Quorrel.Content.Chat.WidgetChatTemplate.Path)!.Instantiate().GetComponent<WidgetChat>()!;
        game.Run(2);
        var field = chat.GetChildWidget<KorvaneLib.TextField>("ChatInputField")!;
        field.SetText("half a line");
        var report = chat.GetChildButton("ReportButton")!;

        report.OnTouched!(report);
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupRules>().Count == 1 && field.GetText() == "");
        // The rules must still be up after these 30 seconds, or the index [0] below throws.
        game.Run(30);
        Quorrel.UI.Popup.FindPopups<PopupRules>()[0].Close();
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupRules>().Count == 0);
    }

    /// <summary>
    /// Fills the popup inside the callback before setting `opened`, so the caller never gets one
    /// that is not set up.
    /// </summary>
    private static T Open<T>(Game game, Action<T> fill) where T : Quorrel.UI.Popup
    {
        T? opened = null;
        ((Scene)GameController.GetCurrentScene()!).OpenPopup<T>(popup =>
        {
            fill(popup);
            opened = popup;
        });
        game.RunUntil(() => opened is not null);
        return opened!;
    }

    /// <summary>
    /// Finds the popup by its exact text, since refusals and thanks both come as PopupError; a null
    /// label matches nothing.
    /// </summary>
    private static PopupError WaitForFeedback(Game game, string text)
    {
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupError>().Any(popup => popup.labelText?.Text == text));
        return Quorrel.UI.Popup.FindPopups<PopupError>().First(popup => popup.labelText?.Text == text);
    }
}
