namespace Skidline.Game.Data;

/// <summary>The garage's content: the cars in catalogue order, the bar maxima and the turntable speed.</summary>
public sealed class CarCatalogue
{
    public int maxSpeed;
    public float maxDrift;
    public float maxFriction;
    public float maxWheel;
    public int rotate_speed;
    public List<So_CarData> cars = new();
}
