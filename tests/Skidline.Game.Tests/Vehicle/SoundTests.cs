/*
 * Checks when cars are audible, using a recording backend in place of real audio output. Each test
 * installs the backend, and the isSoundOn preference where it wants sound, before it builds a car;
 * then it steps the world and reads the car's sources, its wheels and the number of active voices.
 */
using Skidline.Engine.Audio;
using Skidline.Game.Audio;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Vehicle;

public class SoundTests
{
    /// <summary>
    /// Both kinds of car are built with the same sounds, so the AiDriver is what sets the quiet car
    /// apart. It is told not to drive, which leaves that car without a driver's input.
    /// </summary>
    private static VehicleController Car(VehicleTrack track, string name, bool ai = false)
    {
        var car = VehicleAssembly.Build(track.Runtime, new VehicleTuning(), name, CarSounds.Make());
        if (ai)
            car.GameObject.AddComponent(new AiDriver { Car = car }).SetDriving(false);
        return car;
    }

    [Fact]
    public void Without_the_sound_preference_cars_start_silent()
    {
        using var track = new VehicleTrack();
        var audio = new RecordingAudioBackend();
        AudioSystem.Of(track.Runtime).Backend = audio;
        track.AddGround();
        var car = Car(track, "Car");
        // Throttle is applied so that the silence cannot be put down to an idle car.
        car.GasInput = 1;

        track.Seconds(1);

        Assert.False(car.IsSoundOn);
        Assert.All(car.AllWheelColliders, w => Assert.False(w.IsSoundOn));
        Assert.Equal(0, audio.ActiveVoiceCount);
        Assert.False(car.Sounds!.Wind.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_players_race_car_is_heard_though_it_is_no_pursuit_car_and_AI_cars_stay_quiet()
    {
        using var track = new VehicleTrack();
        var audio = new RecordingAudioBackend();
        AudioSystem.Of(track.Runtime).Backend = audio;
        track.Runtime.Prefs.SetInt("isSoundOn", 1);
        track.AddGround();
        var player = Car(track, "Player");
        var ai = Car(track, "Ai", ai: true);
        // Half a second, or 25 steps, without throttle gives the idle pitch that the later rise is
        // measured against.
        track.Seconds(0.5f);
        var idlePitch = player.Sounds!.EngineOn.Pitch;
        player.GasInput = 1;

        track.Seconds(2);

        // Being heard must not depend on IsPlayer, which is false for this car too.
        Assert.False(player.IsPlayer);
        Assert.True(player.IsSoundOn);
        Assert.True(player.Sounds!.EngineOn.IsPlaying);
        Assert.True(player.Sounds!.EngineOn.Pitch > idlePitch + 0.3f, $"engine pitch {idlePitch} → {player.Sounds!.EngineOn.Pitch}");
        Assert.True(player.Sounds!.Wind.GameObject.ActiveSelf);
        Assert.All(ai.AllWheelColliders, w => Assert.Equal(0f, w.SkidVolume));
        Assert.False(ai.Sounds!.EngineOn.IsPlaying);
        Assert.False(ai.Sounds!.Wind.IsPlaying);
    }

    [Fact]
    public void Switching_sound_off_silences_the_car_and_its_wheels()
    {
        using var track = new VehicleTrack();
        var audio = new RecordingAudioBackend();
        AudioSystem.Of(track.Runtime).Backend = audio;
        track.Runtime.Prefs.SetInt("isSoundOn", 1);
        track.AddGround();
        var car = Car(track, "Car");
        car.GasInput = 1;
        track.Seconds(1);

        // The throttle stays at 1 from here on, so the sounds stop because of the switch and not
        // because the car slows down. The car and its wheels are switched by separate calls.
        car.IsSoundOn = false;
        car.SetSoundOnWheels(false);
        track.Seconds(0.5f);

        Assert.False(car.Sounds!.EngineOn.IsPlaying);
        Assert.False(car.Sounds!.Wind.GameObject.ActiveSelf);
        Assert.All(car.AllWheelColliders, w => Assert.False(w.IsSoundOn));
        Assert.Equal(0, audio.ActiveVoiceCount);
    }
}
