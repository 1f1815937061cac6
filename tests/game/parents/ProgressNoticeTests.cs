/*
 * Checks the message that the map shows when saved progress could not be read or cannot be
 * written. A first launch leaves a real preferences file, the test then harms it in the way the
 * row names, and a second launch on the same folder must show the dialog once. The trouble texts
 * are compared literally in the body, so a new row needs either one of them or a branch of its
 * own.
 */
using Kelzo.UI;
using static Tumblix.Tests.Parents.SettingsVisit;

namespace Tumblix.Tests.Parents;

/// <summary>What the grown-up is told when the saved progress was damaged, or cannot be written.</summary>
public sealed class ProgressNoticeTests
{
    private const string Dialog = "DIALOG_PROMPT";

    /// <summary>
    /// The last text is only a part of the dialog's message, searched for in the row's language.
    /// </summary>
    [Theory]
    [InlineData("set aside", "en-US", "The saved progress was damaged")]
    [InlineData("set aside", "de-DE", "Der gespeicherte Fortschritt war beschädigt")]
    [InlineData("refused", "fr-FR", "La progression ne peut pas être enregistrée")]
    [InlineData(
        "set aside beside an older one",
        "en-US",
        "preferences.json is kept in the data folder as preferences.json.damaged2. Please"
    )]
    [InlineData(
        "both copies set aside",
        "es-ES",
        "como preferences.json.damaged. El archivo dañado preferences.json.previous se conserva en la carpeta de datos como preferences.json.previous.damaged."
    )]
    public void The_map_says_once_when_progress_was_set_aside_naming_the_files_kept_or_cannot_be_saved(
        string trouble,
        string locale,
        string told
    )
    {
        using var folder = new TemporaryFolder();
        var (root, file) = (folder.Root, folder.PathOf("preferences.json"));
        Apart.Run(() =>
        {
            using var game = OnTheMap(new() { DataFolder = root, Locale = locale });
            GameProgressTracker.Instance.IncrementCurrency(5);
            game.Run(2);
        });
        // Changed line endings leave the JSON's meaning as it was, yet the file no longer matches
        // what was written and must count as damaged. The refused row keeps its file whole,
        // because there only writing fails.
        if (trouble != "refused")
            File.WriteAllText(file, File.ReadAllText(file).Replace("\n", "\r\n", StringComparison.Ordinal));
        // The name for the kept file is now taken, so the new one must become damaged2 and leave
        // the older one alone.
        if (trouble == "set aside beside an older one")
            File.WriteAllText(file + ".damaged", "set aside at an earlier launch");
        // With the second copy cut off after its first brace, neither can be read, and the message
        // has to name both.
        if (trouble == "both copies set aside")
            File.WriteAllText(file + ".previous", "{");

        Apart.Run(() =>
        {
            using var game = HeadlessGame.Boot(new() { DataFolder = root, Locale = locale });
            if (trouble == "refused")
            {
                // Only writes fail, and only after the boot, so loading is untouched. The changed
                // preference gives the game something to save, and the errors this causes are
                // taken out of the log as expected.
                Files.BeforeOperation = (operation, _) =>
                {
                    if (operation == FileOperation.Write)
                        throw new IOException("No space left on device");
                };
                Preferences.Set("coins", 3);
                game.Run(2);
                game.TakeErrors();
            }
            FTUXSaveManager.Instance.TutorialFTUX = false;
            game.JumpTo(GameConstants.MAIN_MENU_VIEW);
            game.UntilView(Dialog);
            Assert.Contains(World.FindAll<KUIText>(), text => text.Text.Contains(told, StringComparison.Ordinal));

            game.Click("ConfirmButton");
            game.UntilView(GameConstants.MAIN_MENU_VIEW);
            // Three more seconds on the map show that the dialog does not come back.
            game.Run(3);
            Assert.Equal(GameConstants.MAIN_MENU_VIEW, Top);
            // The hook is static, so it is removed before the host is disposed and writing works
            // again from there on.
            Files.BeforeOperation = null;
        });
    }
}
