/*
 * Drives dialogs, flow actions and message boxes from end to end in a headless game. Boot loads a
 * small flow document, launches it at HOME and waits. Show opens a dialog from a builder, and
 * Settle runs the game until the flow manager rests on a named view. The tests then tap, press
 * keys or trigger actions, and read the outcome through the current view. The state sits in static
 * instances such as the flow manager, so each test boots its own host and disposes of it at the
 * end.
 */
using Engine.Ui;
using Kelzo.Flow;
using Kelzo.Networking;
using Kelzo.UI;
using Kelzo.UI.Views.Dialogs;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public class DialogTests
{
    /// <summary>
    /// COVER and JUMP both lead to OTHER, but only COVER is a popup, so it lies above an open
    /// dialog while JUMP leaves it. HOME has exitsOnBack, which is what makes Back ask a question
    /// there.
    /// </summary>
    private const string Flow = """
        <flow>
          <action key="GO_TO_DIALOG_PROMPT" view="DIALOG_PROMPT" popup="true" overlay="false" />
          <action key="GO_TO_OTHER" view="OTHER" unstackAllPopup="true" />
          <action key="COVER" view="OTHER" popup="true" />
          <action key="JUMP" view="OTHER" />
          <action key="ASK" view="YES_NO_MESSAGE_BOX" popup="true" />
          <view key="YES_NO_MESSAGE_BOX" name="YES_NO_MESSAGE_BOX"><action key="YES" /><action key="NO" /></view>
          <view key="HOME" name="HOME" exitsOnBack="true" />
          <view key="OTHER" name="OTHER"><action key="CLOSE" /></view>
          <view key="DIALOG_PROMPT" name="DIALOG_PROMPT" defaultAction="CLOSE"><action key="CLOSE" /></view>
        </flow>
        """;

    /// <summary>
    /// Looks up the current view at each use, so it moves on to a second dialog by itself. The cast
    /// throws while a view of another type is current, so settle on the dialog first.
    /// </summary>
    private static DialogPromptView Dialog => (DialogPromptView)FlowManager.Instance.CurrentView!;

    [Fact]
    public void Buttons_run_their_callbacks_by_finger_and_by_keys_and_only_the_cross_closes()
    {
        using var game = Boot();
        List<string> calls = [];
        var builder = new DialogBuilder
        {
            IsLocalized = true,
            ConfirmButtonText = "CONFIRM_BUTTON_MSG",
            ScrollMessageText = "NO_INTERNET_POPUP_MSG",
        };
        builder.AddButton("CANCEL_BUTTON_MSG", () => calls.Add("extra"));
        // Shares its text with the button before it. Only one "Cancel" label is expected below,
        // and "twin" must not appear among the calls.
        builder.AddButton("CANCEL_BUTTON_MSG", () => calls.Add("twin"));
        builder.Opened += () => calls.Add("opened");
        builder.Confirmed += () => calls.Add("confirmed");
        builder.Closed += () => calls.Add("closed");
        Show(game, builder);
        Assert.Equal(
            ["There is no internet connection.", "OK", "Cancel"],
            Dialog.GetAllBelow<Label>().Select(label => label.Text)
        );

        game.Tap(Dialog._confirmButton!);
        // The tap on confirm has left the dialog open, so the keys still have a target: the first
        // Enter runs the extra button, and Up then Enter reaches the cross, which closes it.
        game.Hit(Key.Down, Key.Right, Key.Enter, Key.Up, Key.Enter);
        Settle(game, "HOME");

        Assert.Equal(["opened", "confirmed", "extra", "closed"], calls);
    }

    [Fact]
    public void A_dialog_can_open_another_as_it_closes_and_closes_by_itself_after_a_view_above_it()
    {
        using var game = Boot();
        var first = new DialogBuilder { MessageText = "First" };
        // The verbatim string holds a backslash and an n, not a line break. The dialog must turn
        // the pair into a real break, as the check on the message shows.
        first.Closed += new DialogBuilder { MessageText = @"Second\nline" }.ShowDialog;
        Show(game, first);
        // Without any button text the whole button container is switched off, so no empty row
        // stays behind.
        Assert.False(Dialog._buttonsContainer!.SceneObject.IsActive);
        Assert.Equal(new(1365, 768, 0), Vector3.Round(Dialog.GetBelow<BoxCollider3D>()!.Size));

        game.Tap(new Vector2(50, 50));
        // Both dialogs have the same view key, so settling can't tell them apart; the message
        // checked next proves that the second one is showing.
        Settle(game, DialogPromptScene.Name);
        Assert.Equal("Second\nline", Dialog._message!.Value);
        Assert.Same(Dialog._eventSystem, EventSystem.Current);

        FlowManager.Instance.TriggerAction("COVER");
        Settle(game, "OTHER");
        // Closing the popup uncovers the dialog, which then closes itself on regaining focus. That
        // is why the flow comes to rest on HOME and not on the dialog.
        FlowManager.Instance.TriggerAction("CLOSE");
        Settle(game, "HOME");
    }

    [Fact]
    public void A_dialog_follows_reachability_until_it_is_gone_however_it_went()
    {
        using var game = Boot();
        Show(
            game,
            new()
            {
                IsInternetEnabled = true,
                MessageText = "Watch?",
                ConfirmButtonText = "Yes",
            }
        );
        (string, bool, float) After(string isReachable)
        {
            // The callback takes its state as text, "true" or "false". The dialog must react at
            // once, since no frame is run before the three values are read.
            KelzoInternetReachability.Instance.InternetIsReachableCallback(isReachable);
            return (
                Dialog._message!.Value,
                Dialog._confirmButton!.Interactable,
                Dialog._closeButton!.Image!.Transform.LocalScale.X
            );
        }

        // Offline, the notice is put before the message with a blank line between, confirm is
        // disabled and the cross grows to 1.25. Going online must undo all three.
        Assert.Equal(("There is no internet connection.\n\nWatch?", false, 1.25f), After("false"));
        Assert.Equal(("Watch?", true, 1), After("true"));

        FlowManager.Instance.TriggerAction("JUMP");
        Settle(game, "OTHER");
        // Nothing is asserted after this call: it has to get through although the dialog that
        // listened is gone.
        KelzoInternetReachability.Instance.InternetIsReachableCallback("false");
    }

    [Fact]
    public void A_long_message_scrolls_in_its_card_by_finger_and_by_wheel_from_its_top_towards_its_end()
    {
        using var game = Boot();
        Show(game, new() { ScrollMessageText = string.Join('\n', Enumerable.Range(1, 30).Select(n => $"Rule {n}")) });
        var list = Dialog._scrollableMessageContainer!.GetBelow<KUIScrollRect>()!;
        var (middle, top) = (Navigation.OnScreen(list), list.VerticalPosition);
        // Position 1 is the top of the list and 0 its end, so scrolling on makes the number
        // smaller.
        Assert.Equal(1, top);

        game.Drag(middle, middle + new Vector2(0, 150));
        game.Run(1);
        var dragged = list.VerticalPosition;
        game.TurnWheel(-2, middle);
        game.Run(1);

        // The lower bound leaves room for the wheel, which must move the list at least 0.05
        // further without passing 0.
        Assert.InRange(dragged, 0.05f, 0.95f);
        Assert.InRange(list.VerticalPosition, 0, dragged - 0.05f);
    }

    [Fact]
    public void Back_on_an_exit_view_asks_and_confirming_leaves_half_a_second_later()
    {
        using var game = Boot();
        game.Back();
        Settle(game, DialogPromptScene.Name);
        game.Tap(Dialog._cancelButton!);
        Settle(game, "HOME");

        game.Back();
        Settle(game, DialogPromptScene.Name);
        game.Tap(Dialog._confirmButton!);
        // Confirming returns to HOME first and leaves later. At 0.4 seconds the count is still 0,
        // and at 0.6 it is 1, which brackets the half second.
        game.Run(0.4f);
        Assert.Equal(("HOME", 0), (FlowManager.Instance.CurrentView!.Key, game.Shell.TimesLeft));
        game.Run(0.2f);
        Assert.Equal(1, game.Shell.TimesLeft);
    }

    [Fact]
    public void A_served_document_gives_a_button_another_action()
    {
        using var server = new SampleDataServer();
        // The key "Help" matches the configId given to the button below, so the served action
        // replaces GO_TO_DIALOG_PROMPT and the tap ends on OTHER.
        server.Documents["KelzoUI"] = """{ "ButtonEffects": { "Help": { "FlowAction": "GO_TO_OTHER" } } }""";
        using var game = Boot(
            new()
            {
                BeforeLaunch = _ =>
                    server.Settings.ToList().ForEach(setting => HostSettings.Set(setting.Key, setting.Value)),
            }
        );
        KUIButton button = null!;
        game.ShowCanvas(canvas =>
            button = canvas.Box("Help").TextButton().Triggers("GO_TO_DIALOG_PROMPT", configId: "Help")
        );
        // The tap must wait for the served data, as the button is built with a different action in
        // code.
        game.Await(() => UI.Initialization.KUIInitializer.Configuration!.DidReceiveDataFromServer);

        game.Tap(button);
        Settle(game, "OTHER");
    }

    [Theory]
    [InlineData("YES")]
    [InlineData("NO")]
    public void A_question_can_be_answered_above_a_canvas_view_whose_input_is_off(string answer)
    {
        using var game = Boot();
        Show(game, new() { MessageText = "Below" });
        // Keeps the dialog open when the question above it closes; otherwise it would close itself
        // on regaining focus and the flow would not settle on it again.
        Dialog._shouldCloseOnFocusGain = false;
        FlowManager.Instance.TriggerAction("ASK", new() { ["MESSAGE"] = "Start again?" });
        Settle(game, MessageBoxScenes.QuestionName);

        game.Tap(World.Find(answer)!.Require<KUIButton>());
        Settle(game, DialogPromptScene.Name);

        Assert.Equal(answer, FlowManager.Instance.LastUsedActionKey);
        Assert.Same(Dialog._eventSystem, EventSystem.Current);
    }

    private static HeadlessHost Boot(HostOptions? options = null)
    {
        var game = HeadlessGame.Boot(
            options,
            catalog =>
                catalog
                    .AddAsset("XML/DialogFlow", () => new TextAsset(Flow))
                    .AddScene("HOME", () => SceneObject.Asleep("HOME").With(new View()))
                    .AddScene("OTHER", () => SceneObject.Asleep("OTHER").With(new View()))
        );
        // Waits for the startup flow to come to rest before the test's own flow replaces it and
        // clears its views.
        game.Until(() => !FlowManager.Instance.IsBusy);
        FlowManager.Instance.LaunchWithAction("XML/DialogFlow", "HOME", clearViews: true);
        Settle(game, "HOME");
        return game;
    }

    private static void Show(HeadlessHost game, DialogBuilder builder)
    {
        builder.ShowDialog();
        Settle(game, DialogPromptScene.Name);
    }

    private static void Settle(HeadlessHost game, string view)
    {
        // A missing flow manager counts as not settled yet, and so does a busy one already on the
        // right view. The three further frames let the view finish its work before input arrives.
        game.Until(() => FlowManager.Instance is { IsBusy: false } flow && flow.CurrentView?.Key == view);
        game.Step(3);
    }
}
