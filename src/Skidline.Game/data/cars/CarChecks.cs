/*
 * Tests car and police records against the ranges and orderings their fields must keep. Check
 * walks the catalogue and CheckPolice takes one car, but both hand body and handling to the same
 * helpers, so a limit changed there applies to both. A FieldCheck made for the file name is passed
 * down with a path such as cars[2].body, which says where a condition failed. The methods return
 * nothing and leave the records unchanged.
 */
namespace Skidline.Game.Data;

/// <summary>What a car catalogue must satisfy before the garage and the templates can use it.</summary>
internal static class CarChecks
{
    public static void Check(string file, CarCatalogue catalogue)
    {
        var check = new FieldCheck(file);
        check.That(catalogue.cars.Count > 0, "cars", "the catalogue is empty");
        check.Positive(catalogue.maxSpeed, "maxSpeed");
        check.Positive(catalogue.maxDrift, "maxDrift");
        check.Positive(catalogue.maxFriction, "maxFriction");
        check.Positive(catalogue.maxWheel, "maxWheel");
        for (var i = 0; i < catalogue.cars.Count; i++)
        {
            var car = catalogue.cars[i];
            var at = $"cars[{i}]";
            check.That(car.price >= 0, at + ".price", "cannot be negative");
            // Each car is compared with the one before it, so the order of the list matters; equal
            // prices pass.
            if (i > 0)
                check.That(car.price >= catalogue.cars[i - 1].price, at + ".price", "prices rise along the catalogue");
            check.That(car.car_Class.Length > 0, at + ".car_Class", "the class letter is empty");
            Track(check, at, "speed", car.speed_Upgrade.Count, car.speed_Price);
            Track(check, at, "drift", car.drift_Upgrade.Count, car.drift_Price);
            Track(check, at, "friction", car.friction_Upgrade.Count, car.friction_Price);
            Track(check, at, "wheel", car.wheel_Upgrade.Count, car.wheel_Price);
            foreach (var speed in car.speed_Upgrade)
                check.Positive(speed, at + ".speed_Upgrade");
            Body(check, at + ".body", car.body);
            Handling(check, at + ".handling", car.handling);
        }
    }

    public static void CheckPolice(string file, PoliceCarData police)
    {
        var check = new FieldCheck(file);
        Body(check, "body", police.body);
        Handling(check, "handling", police.handling);
        check.Positive(police.maxspeed, "maxspeed");
    }

    /// <summary>
    /// The name is the prefix of the JSON fields, so "speed" at cars[0] reports
    /// cars[0].speed_Upgrade and cars[0].speed_Price; it has to match the field names in the car
    /// data.
    /// </summary>
    private static void Track(FieldCheck check, string at, string name, int values, List<int> prices)
    {
        check.That(values > 0, $"{at}.{name}_Upgrade", "needs at least one level");
        // Together the two count checks demand one price per level: 3 prices for 4 levels break
        // both, 5 for 4 only the second.
        check.That(prices.Count >= values, $"{at}.{name}_Price",
            $"has {prices.Count} prices for {values} levels of {name}_Upgrade");
        check.That(prices.Count == values, $"{at}.{name}_Price",
            $"has {prices.Count} prices but {name}_Upgrade has {values} levels");
        for (var k = 1; k < prices.Count; k++)
            check.That(prices[k] >= 0, $"{at}.{name}_Price[{k}]", "cannot be negative");
    }

    private static void Body(FieldCheck check, string at, CarBody body)
    {
        check.Positive(body.length, at + ".length");
        check.Positive(body.width, at + ".width");
        check.Positive(body.wheelRadius, at + ".wheelRadius");
        check.Positive(body.wheelWidth, at + ".wheelWidth");
        // The wheelbase must be strictly shorter than the body, whereas the track below may equal
        // the full width.
        check.That(body.wheelbase > 0 && body.wheelbase < body.length, at + ".wheelbase", "must be above 0 and shorter than the car");
        check.That(body.track > 0 && body.track <= body.width, at + ".track", "must be above 0 and no wider than the car");
        // Zero clearance is accepted, and since the beltline must be strictly higher, this also
        // forces it above 0.
        check.That(body.clearance >= 0 && body.clearance < body.beltline, at + ".clearance", "must lie below the beltline");
        Outline(check, at + ".sideProfile", body.sideProfile);
        Outline(check, at + ".planOutline", body.planOutline);
        // Stays after the Outline calls, which put the two-element rule to each point before p[1]
        // is read here.
        foreach (var p in body.sideProfile)
            check.That(p[1] > body.clearance, at + ".sideProfile", "every height must be above the clearance");
    }

    private static void Outline(FieldCheck check, string at, List<float[]> points)
    {
        check.That(points.Count >= 2, at, "needs at least two points");
        for (var k = 0; k < points.Count; k++)
        {
            var p = points[k];
            check.That(p.Length == 2, $"{at}[{k}]", "a point is written [fraction along, value]");
            check.That(p[0] >= 0 && p[0] <= 1, $"{at}[{k}]", "the fraction along the car must be 0 to 1");
            check.That(p[1] > 0, $"{at}[{k}]", "must be above 0");
            // Strictly increasing: fractions 0, 0.4, 1 pass, while 0, 0.4, 0.4, 1 fail at index 2.
            if (k > 0)
                check.That(p[0] > points[k - 1][0], $"{at}[{k}]", "points run from the nose to the tail");
        }
        // Exact comparison works because 0 and 1 have exact float values; an outline ending at
        // 0.99 is refused.
        check.That(points[0][0] == 0 && points[^1][0] == 1, at, "must run from the nose (0) to the tail (1)");
    }

    private static void Handling(FieldCheck check, string at, CarHandling h)
    {
        check.Positive(h.mass, at + ".mass");
        check.Positive(h.comHeight, at + ".comHeight");
        check.Positive(h.engineTorque, at + ".engineTorque");
        check.Positive(h.brakeTorque, at + ".brakeTorque");
        // Being above a positive minimum also makes maxEngineRPM positive, so it has no check of
        // its own.
        check.That(h.minEngineRPM > 0 && h.minEngineRPM < h.maxEngineRPM, at + ".minEngineRPM", "must be above 0 and below maxEngineRPM");
        check.Positive(h.steerAngle, at + ".steerAngle");
        check.Positive(h.suspensionDistance, at + ".suspensionDistance");
        check.Positive(h.suspensionSpring, at + ".suspensionSpring");
        check.Positive(h.suspensionDamper, at + ".suspensionDamper");
        Band(check, at + ".frontGrip", h.frontGrip);
        Band(check, at + ".rearGrip", h.rearGrip);
        Band(check, at + ".forwardStiffness", h.forwardStiffness);
    }

    /// <summary>
    /// Equal bounds pass, so a band may be a single value such as 1 to 1; max is positive because
    /// min is.
    /// </summary>
    private static void Band(FieldCheck check, string at, Band band) =>
        check.That(band.min > 0 && band.min <= band.max, at, "needs 0 < min <= max");
}
