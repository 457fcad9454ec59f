using Skidline.Engine.Audio;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Vehicle;

public class SoundTests
{
    private static VehicleController Car(VehicleTrack track, string name, bool ai = false)
    {
        var car = VehicleAssembly.Build(track.Runtime, new VehicleTuning(), name, VehicleSoundClips.Synthesize());
        if (ai)
            car.GameObject.AddComponent<AiDriver>().SetDriving(false);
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
        car.gasInput = 1;

        track.Seconds(1);

        Assert.False(car.isSoundOn);
        Assert.All(car.allWheelColliders, w => Assert.False(w.isSoundOn));
        Assert.Equal(0, audio.ActiveVoiceCount);
        Assert.False(car.windSound!.GameObject.ActiveSelf);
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
        track.Seconds(0.5f);
        var idlePitch = player.engineSoundOn!.Pitch;
        player.gasInput = 1;

        track.Seconds(2);

        Assert.False(player.isPlayer);
        Assert.True(player.isSoundOn);
        Assert.True(player.engineSoundOn.IsPlaying);
        Assert.True(player.engineSoundOn.Pitch > idlePitch + 0.3f, $"engine pitch {idlePitch} → {player.engineSoundOn.Pitch}");
        Assert.True(player.windSound!.GameObject.ActiveSelf);
        Assert.All(ai.allWheelColliders, w => Assert.Equal(0f, w.SkidVolume));
        Assert.False(ai.engineSoundOn!.IsPlaying);
        Assert.False(ai.windSound!.IsPlaying);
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
        car.gasInput = 1;
        track.Seconds(1);

        car.isSoundOn = false;
        car.Set_Sound_On_WHeels(false);
        track.Seconds(0.5f);

        Assert.False(car.engineSoundOn!.IsPlaying);
        Assert.False(car.windSound!.GameObject.ActiveSelf);
        Assert.All(car.allWheelColliders, w => Assert.False(w.isSoundOn));
        Assert.Equal(0, audio.ActiveVoiceCount);
    }
}
