using Skidline.Engine;

namespace Skidline.Game.Pursuit.Cops;

/// <summary>A cop's roof lights flashing red and blue in turn while it drives; dark once it is wrecked.</summary>
public sealed class LightBar : Component
{
    private float timer;
    private bool redLit = true;

    public required GameObject Red { get; init; }
    public required GameObject Blue { get; init; }
    public required AiCar_Manager Cop { get; init; }

    /// <summary>Seconds each light stays lit.</summary>
    public required float Period { get; init; }

    protected override void OnUpdate()
    {
        if (Cop.IsWrecked)
        {
            Red.SetActive(false);
            Blue.SetActive(false);
            return;
        }
        timer += Time.DeltaTime;
        if (timer >= Period)
        {
            timer = 0;
            redLit = !redLit;
        }
        Red.SetActive(redLit);
        Blue.SetActive(!redLit);
    }
}
