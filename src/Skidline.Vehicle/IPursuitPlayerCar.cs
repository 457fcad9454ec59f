namespace Skidline.Vehicle;

/// <summary>Marks the pursuit mode's player-car component; a car carrying it sets <see cref="VehicleController.IsPlayer"/>.</summary>
public interface IPursuitPlayerCar
{
}
