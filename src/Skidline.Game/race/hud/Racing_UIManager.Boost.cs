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

    private void Step_Boost()
    {
        if (isBoosting && myCar!.booster > 0f)
        {
            myCar.Apply_Boost();
            if (!isBoostSoundPlaying)
            {
                SoundManager.instance?.Play_Nitros_Start();
                boostEffect?.SetActive(true);
                racing_Controller?.Start_boosting(true);
                isBoostSoundPlaying = true;
            }
        }
        else if (isBoosting)
        {
            if (isBoostSoundPlaying)
            {
                SoundManager.instance?.Play_Nitros_End();
                isBoostSoundPlaying = false;
            }
            boostEffect?.SetActive(false);
            racing_Controller?.Start_boosting(false);
            OnClick_Boost(false);
        }
        else if (isBoostSoundPlaying)
        {
            SoundManager.instance?.Play_Nitros_End();
            boostEffect?.SetActive(false);
            isBoostSoundPlaying = false;
            racing_Controller?.Start_boosting(false);
        }
    }

    // After a second off the road the steering buttons roll the car about its own forward axis,
    // as long as it is not already spinning about that same axis at 2 rad/s or more.
    private void Turn_Airborne()
    {
        if (myCar!.isOnRoad)
        {
            carRotate_Timer = 0f;
            return;
        }
        carRotate_Timer += Time.DeltaTime;
        if (carRotate_Timer <= AirborneDelay)
            return;
        var torque = AirborneTurnTorque(myCar.Transform.Forward, myCar.rigid.AngularVelocity, rotateDirection);
        if (torque != Vector3.Zero)
            myCar.rigid.AddTorque(torque, ForceMode.Impulse);
    }

    /// <summary>The impulse torque of one step of the airborne aid; zero while the car already spins fast enough.</summary>
    public static Vector3 AirborneTurnTorque(Vector3 forward, Vector3 angularVelocity, int direction)
    {
        var spin = Vector3.Dot(angularVelocity, forward);
        if (spin <= -AirborneSpinLimit || spin >= AirborneSpinLimit)
            return Vector3.Zero;
        return forward * (AirborneTorque * direction);
    }

    private void Show_BoostBar(float booster)
    {
        img_boostBar.FillAmount = booster / 5f;
        var full = booster / 5f > 0.1f;
        if (full == is_Boost_SpriteFull)
            return;
        is_Boost_SpriteFull = full;
        img_btn_Boost.Sprite = full ? sprite_BoostFull : sprite_BoostEmpty;
    }
}
