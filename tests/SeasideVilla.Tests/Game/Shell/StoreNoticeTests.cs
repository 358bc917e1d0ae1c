/*
 * Makes saving fail or a save unreadable on a real temporary folder, and checks what the player
 * and the log are told. The trick is a plain file placed where the data folder should be, so that
 * the store cannot create the folder; deleting the file lets saving work again. The test class is
 * built anew for each test, so each gets its own folder, removed afterwards by Dispose.
 */
using SeasideVilla.Engine.Platform;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Game.Shell;

/// <summary>The player is told when the game cannot be saved and when a damaged save was kept aside.</summary>
public sealed class StoreNoticeTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sv-notice-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The constructor makes only the folder above this one, which leaves the path free to become
    /// either a file or a folder.
    /// </summary>
    string Data => Path.Combine(dir, "data");
    string Prefs => Path.Combine(Data, "prefs.txt");
    const string Strip = "Notice";

    public StoreNoticeTests() => Directory.CreateDirectory(dir);
    /// <summary>
    /// A folder that cannot be deleted must not fail a test that has passed.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }

    /// <summary>
    /// Saves as the game does, then runs two frames before the notice is looked at.
    /// </summary>
    static void Save(SeasideVilla.Engine.HeadlessHost host) { SeasideVilla.Global.instance.OnSave(); host.Frames(2); }

    [Theory]
    [InlineData("en", "could not be saved")]
    [InlineData("ja", "セーブできませんでした")]
    public void A_failing_save_is_told_once_until_one_succeeds_and_play_goes_on(string language, string words)
    {
        using var shell = new Shell();
        var store = new PreferenceStore(Prefs, new Log());
        var host = shell.AtTitle(prefs: store, language: language);
        File.WriteAllText(Data, "");             // the disk refuses: no folder can be made where this file is
        Assert.False(host.Shown(Strip));

        host.Tap("Canvas/StartBtn");
        shell.Until("Game");
        host.Frames(2);

        Assert.True(store.SaveFailing);
        Assert.True(host.Shown(Strip));
        Assert.Contains(words, host.TextOf(Strip + "/Text"));
        // Long enough for the notice to go away by itself, so the next check can tell whether it
        // comes back.
        host.Advance(10);
        Assert.False(host.Shown(Strip));
        Save(host);
        Assert.False(host.Shown(Strip));       // told once, not at every save
        // Play goes on with a single view on the stage.
        Assert.Single(host.Find("Canvas/stage").Children);

        File.Delete(Data);                      // space again: the next save goes through
        Save(host);
        Assert.False(store.SaveFailing);
        // A new store reads the file itself, which proves that the save reached the disk.
        Assert.Equal("room1", new PreferenceStore(Prefs, new Log()).GetString("presentScene"));

        // The good save made a real folder here, so it has to be removed before a file can block
        // the path again.
        Directory.Delete(Data, true);
        File.WriteAllText(Data, "");
        Save(host);
        Assert.True(host.Shown(Strip));         // a new failure is told again
    }

    [Fact]
    public void A_damaged_save_kept_aside_is_told_on_the_title()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Prefs, "not a save");
        using var shell = new Shell();
        var host = shell.AtTitle(prefs: new PreferenceStore(Prefs, new Log()));

        Assert.True(host.Shown(Strip));
        Assert.Contains("damaged", host.TextOf(Strip + "/Text"));
        Assert.True(host.Click("Canvas/StartBtn"), "the notice must not take the title's clicks");
    }

    [Fact]
    public void Quitting_says_the_preferences_were_written_only_when_they_were()
    {
        using var shell = new Shell();
        var store = new PreferenceStore(Prefs, new Log());
        var host = shell.AtTitle(prefs: store);
        File.WriteAllText(Data, "");
        // Leaves a change waiting, so that quitting has something to write and fails at it.
        store.SetInt("jpn", 1);

        host.Quit();

        Assert.DoesNotContain("quit: preferences written", host.Log.Texts);
        Assert.Contains(host.Log.Errors, e => e.StartsWith("quit: preferences could not be written"));
    }
}
