using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Game.Frontend;

namespace Skidline.Game.Race.Hud;

// The fixed-step helpers: boost with its sound, flames and bar, and the airborne turning aid.
public sealed partial class Racing_UIManager
{
    private const float AirborneDelay = 1f;
    private const float AirborneSpinLimit = 2f;
    private const float AirborneTorque = 250f;

    private void StepBoost()
    {
        if (IsBoosting && MyCar!.Booster > 0f)
        {
            MyCar.ApplyBoost();
            if (!IsBoostSoundPlaying)
            {
                SoundManager.Find(Runtime)?.PlayNitroStart();
                BoostEffect?.SetActive(true);
                RacingController?.StartBoosting(true);
                IsBoostSoundPlaying = true;
            }
        }
        else if (IsBoosting)
        {
            if (IsBoostSoundPlaying)
            {
                SoundManager.Find(Runtime)?.PlayNitroEnd();
                IsBoostSoundPlaying = false;
            }
            BoostEffect?.SetActive(false);
            RacingController?.StartBoosting(false);
            OnClickBoost(false);
        }
        else if (IsBoostSoundPlaying)
        {
            SoundManager.Find(Runtime)?.PlayNitroEnd();
            BoostEffect?.SetActive(false);
            IsBoostSoundPlaying = false;
            RacingController?.StartBoosting(false);
        }
    }

    // After a second off the road the steering buttons roll the car about its own forward axis,
    // as long as it is not already spinning about that same axis at 2 rad/s or more.
    private void TurnAirborne()
    {
        if (MyCar!.IsOnRoad)
        {
            CarRotateTimer = 0f;
            return;
        }
        CarRotateTimer += Time.DeltaTime;
        if (CarRotateTimer <= AirborneDelay)
            return;
        var torque = AirborneTurnTorque(MyCar.Transform.Forward, MyCar.Rigid.AngularVelocity, RotateDirection);
        if (torque != Vector3.Zero)
            MyCar.Rigid.AddTorque(torque, ForceMode.Impulse);
    }

    /// <summary>The impulse torque of one step of the airborne aid; zero while the car already spins fast enough.</summary>
    public static Vector3 AirborneTurnTorque(Vector3 forward, Vector3 angularVelocity, int direction)
    {
        var spin = Vector3.Dot(angularVelocity, forward);
        if (spin <= -AirborneSpinLimit || spin >= AirborneSpinLimit)
            return Vector3.Zero;
        return forward * (AirborneTorque * direction);
    }

    private void ShowBoostBar(float booster)
    {
        BoostBarImage.FillAmount = booster / 5f;
        var full = booster / 5f > 0.1f;
        if (full == IsBoostSpriteFull)
            return;
        IsBoostSpriteFull = full;
        BoostButtonImage.Sprite = full ? BoostFullSprite : BoostEmptySprite;
    }
}
