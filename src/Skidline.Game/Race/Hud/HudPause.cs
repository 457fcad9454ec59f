using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Game.Garage;
using Skidline.Game.Profile;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Race.Hud;

/// <summary>Pause with the car tuning panel inside it, and the sound and music switches.</summary>
public sealed class HudPause
{
    private bool isSoundOn, isMusicOn;

    public required HudCar Car { private get; init; }
    public required Runtime Runtime { private get; init; }
    /// <summary>The pause and camera buttons, shown from the countdown until the results.</summary>
    public required GameObject Buttons { private get; init; }
    public required GameObject Screen { private get; init; }
    public required GameObject Menu { private get; init; }
    public required GameObject TuningPanel { private get; init; }
    public required CarConfigure CarConfigure { private get; init; }
    public required Text SoundText { private get; init; }
    public required Text MusicText { private get; init; }

    public void HideButtons() => Buttons.SetActive(false);

    /// <summary>The pause screen is up and the game's time stands still.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The sound switch was flipped; the run's other sound owners (the siren) follow it.</summary>
    public event Action<bool>? SoundSwitched;

    public bool IsSoundOn => isSoundOn;

    /// <summary>Who stops and restarts the game's time for the pause; without one the pause sets the time scale itself.</summary>
    public Action<bool>? TimeKeeper { private get; set; }

    public void OnClickPause(bool paused)
    {
        if (TimeKeeper != null)
            TimeKeeper(paused);
        else
            Runtime.Time.TimeScale = paused ? 0f : 1f;
        IsPaused = paused;
        Screen.SetActive(paused);
        var nitro = SoundManager.Find(Runtime)?.NitroStartSource;
        if (nitro == null)
            return;
        if (paused && nitro.IsPlaying)
            nitro.Pause();
        else if (!paused)
            nitro.Resume();
    }

    public void OnClickCarConfig(bool open)
    {
        Menu.SetActive(!open);
        TuningPanel.SetActive(open);
        if (open)
            CarConfigure.ShowCurrentValues();
    }

    public void OnClickSound()
    {
        isSoundOn = !isSoundOn;
        Runtime.Prefs.SetInt(PrefKeys.IsSoundOn, isSoundOn ? 1 : 0);
        SoundText.Value = isSoundOn ? "Sound On" : "Sound Off";
        if (SoundManager.Find(Runtime) is { } sound)
            sound.IsSoundOn = isSoundOn;
        SoundSwitched?.Invoke(isSoundOn);
        var vehicle = Car.Vehicle;
        if (vehicle == null)
            return;
        vehicle.IsSoundOn = isSoundOn;
        vehicle.SetSoundOnWheels(isSoundOn);
    }

    public void OnClickMusic()
    {
        isMusicOn = !isMusicOn;
        Runtime.Prefs.SetInt(PrefKeys.IsMusicOn, isMusicOn ? 1 : 0);
        MusicText.Value = isMusicOn ? "Music On" : "Music Off";
        var sound = SoundManager.Find(Runtime);
        if (sound == null)
            return;
        sound.IsMusicOn = isMusicOn;
        sound.PlayPlayArea(isMusicOn);
    }

    public void ReadSoundSettings()
    {
        isSoundOn = Runtime.Prefs.GetInt(PrefKeys.IsSoundOn) == 1;
        isMusicOn = Runtime.Prefs.GetInt(PrefKeys.IsMusicOn) == 1;
        SoundText.Value = isSoundOn ? "Sound On" : "Sound Off";
        MusicText.Value = isMusicOn ? "Music On" : "Music Off";
        if (isMusicOn)
            SoundManager.Find(Runtime)?.PlayPlayArea(true);
    }

    /// <summary>Applies the car's upgrades through the tuning panel and takes its tracker.</summary>
    public void SetCarProperty()
    {
        if (Car.Vehicle == null)
            return;
        CarInPlay.ApplyTo(Runtime, Car.Vehicle, CarConfigure);
        Car.Tracker = Car.Vehicle.GetComponent<Racing_Controller>();
    }

    /// <summary>The fixed set-up of every AI race car.</summary>
    public void SetAiCarProperty(VehicleController car) => CarConfigure.SetAICar(car);
}
