using Skidline.Engine.Audio;
using Skidline.Engine.Hosting;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data;
using Skidline.Game.Frontend;
using Skidline.Game.Platform;
using Skidline.Game.Profile;
using Skidline.Game.Scenes;

namespace Skidline.Game.Tests.Menu;

/// <summary>
/// The game on a headless host with a fresh data folder, driven as a player would: load the
/// menu, press its buttons by the names a player reads, read its texts by path. The store page only records what it opens.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    private static readonly Lazy<GameContent> Shipped = new(ContentLoader.LoadShipped);

    /// <param name="firstRun">False starts as a returning player who has seen the guide.</param>
    /// <param name="clock">The machine's clock as the game reads it; null is the real one.</param>
    public MenuFixture(Action<PreferenceStoreSeed>? seed = null, bool firstRun = true, IClock? clock = null)
    {
        Host = new HeadlessHost(Install, frameTime: 1f / 30f, clock: clock);
        if (!firstRun)
            Host.Runtime.Prefs.SetInt(PrefKeys.IsThisFirstTime, 1);
        seed?.Invoke(new PreferenceStoreSeed(Host.Runtime));
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public List<Uri> Opened { get; } = new();
    public So_GameConfig Config => GameContext.Of(Runtime).Config;
    public GameContent Content => Shipped.Value;
    public SplashManger Menu => Runtime.FindObjectOfType<SplashManger>() ?? throw new InvalidOperationException("No menu is loaded.");
    public int Pref(string key) => Runtime.Prefs.GetInt(key);

    /// <summary>What the audio service played, in order.</summary>
    public RecordingAudioBackend Heard { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
    }

    /// <summary>Loads the menu and steps past its first frame (and the intro, unless told not to).</summary>
    public void OpenMenu(bool waitForIntro = true)
    {
        Host.Load(BuildIndex.Menu);
        Host.Step();
        if (waitForIntro)
            Host.RunUntil(() => Runtime.FindObjectOfType<Combine_Sceans>()?.IsDone ?? false, 200, "the intro to end");
    }

    /// <summary>Ends this launch and starts another on the same data folder, with a new process's configuration.</summary>
    public void Relaunch(CurrentMode cameFrom = CurrentMode.Mainscreen)
    {
        Host.Restart(Install);
        Config.SetCurrentMode(cameFrom);
        OpenMenu();
    }

    /// <summary>Comes back from a run into the menu in this launch, as a results screen's continue does.</summary>
    public void ReturnFromRun() => OpenMenu();

    public GameObject Get(string path) => Host.Get("AllCanvas/" + path);

    public bool Shown(string path) => Get(path).ActiveInHierarchy;

    public string Text(string path) => Get(path).GetComponent<Text>()!.Value;

    /// <summary>Taps the button a player reads by this name, as --press does, then steps a frame; fails naming it if no tap could reach it.</summary>
    public void Press(string name)
    {
        UiSystem.Of(Runtime).Tap(NamedButton.Find(Runtime, name));
        Host.Step();
    }

    private void Install(Runtime runtime)
    {
        GameInstaller.Install(runtime, Shipped.Value);
        AudioSystem.Of(runtime).Backend = Heard;
        StorePage.Of(runtime).Opener = new Recorder(Opened);
    }

    private sealed class Recorder(List<Uri> opened) : IUrlOpener
    {
        public bool Open(Uri address)
        {
            opened.Add(address);
            return true;
        }
    }
}

/// <summary>Stored values a test starts from, written before the menu loads.</summary>
public sealed class PreferenceStoreSeed(Runtime runtime)
{
    public PreferenceStoreSeed Set(string key, int value)
    {
        runtime.Prefs.SetInt(key, value);
        return this;
    }

    public void File(string name, string text) => System.IO.File.WriteAllText(runtime.DataFolder.PathOf(name), text);
}
