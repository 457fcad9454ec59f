/*
 * Checks authored car data through two entry points: Check for the garage catalogue and
 * CheckPolice for the police car. Both pass their car through the same Body and Handling checks,
 * while prices and upgrade tracks belong to the catalogue and chase numbers to the police. The
 * helpers receive a path prefix, so one rule reports as cars[2].body.width for a catalogue car and
 * as body.width for the police car. Several rules compare two fields, and a change to either can
 * break them.
 */
using Skidline.Game.Data.Police;
using Skidline.Game.Garage;

namespace Skidline.Game.Data.Cars;

/// <summary>What a car catalogue must satisfy before the garage and the templates can use it.</summary>
internal static class CarChecks
{
    public static void Check(string file, CarCatalogue catalogue)
    {
        var check = new FieldCheck(file);
        check.That(catalogue.Cars.Count > 0, "cars", "the catalogue is empty");
        check.Positive(catalogue.MaxSpeed, "maxSpeed");
        check.Positive(catalogue.MaxDrift, "maxDrift");
        check.Positive(catalogue.MaxFriction, "maxFriction");
        check.Positive(catalogue.MaxWheel, "maxWheel");
        // The minimum follows the number of colours a player owns at the start, so raising that
        // constant can make an existing catalogue fail.
        check.That(catalogue.ColorOptions.Count >= CarDataFile.ColorsOwnedAtStart, "colorOptions", $"needs at least {CarDataFile.ColorsOwnedAtStart} colours");
        // Options and prices are separate lists, so adding a colour means adding a price as well;
        // 0 is accepted as a price.
        check.That(catalogue.ColorPrices.Count == catalogue.ColorOptions.Count, "colorPrices",
            $"has {catalogue.ColorPrices.Count} prices for {catalogue.ColorOptions.Count} colorOptions");
        foreach (var price in catalogue.ColorPrices)
            check.That(price >= 0, "colorPrices", "cannot be negative");
        for (var i = 0; i < catalogue.Cars.Count; i++)
        {
            var car = catalogue.Cars[i];
            var at = $"cars[{i}]";
            check.That(car.Price >= 0, at + ".price", "cannot be negative");
            // Equal neighbours pass: 500, 500, 800 is accepted, while 500, 400 fails at cars[1].
            // The first car has no predecessor to compare with.
            if (i > 0)
                check.That(car.Price >= catalogue.Cars[i - 1].Price, at + ".price", "prices rise along the catalogue");
            check.That(car.CarClass.Length > 0, at + ".car_Class", "the class letter is empty");
            // Only the number of levels is passed, because speed levels are whole numbers and the
            // other tracks are floats; one helper can then serve all four.
            Track(check, at, "speed", car.SpeedUpgrade.Count, car.SpeedPrice);
            Track(check, at, "drift", car.DriftUpgrade.Count, car.DriftPrice);
            Track(check, at, "friction", car.FrictionUpgrade.Count, car.FrictionPrice);
            Track(check, at, "wheel", car.WheelUpgrade.Count, car.WheelPrice);
            foreach (var speed in car.SpeedUpgrade)
                check.Positive(speed, at + ".speed_Upgrade");
            Body(check, at + ".body", car.Body);
            Handling(check, at + ".handling", car.Handling);
        }
    }

    /// <summary>
    /// The police car has no price or upgrade tracks, so its top speed is checked as a field of its
    /// own.
    /// </summary>
    public static void CheckPolice(string file, PoliceCarData police)
    {
        var check = new FieldCheck(file);
        Body(check, "body", police.Body);
        Handling(check, "handling", police.Handling);
        check.Positive(police.MaxSpeed, "maxspeed");
        Chase(check, police.Chase);
    }

    private static void Chase(FieldCheck check, PoliceChaseData c)
    {
        check.That(c.MaxDamage >= 0, "chase.maxDamage", "cannot be negative");
        check.Positive(c.MaxSpeed, "chase.maxSpeed");
        check.Positive(c.FollowSpeed, "chase.followSpeed");
        // The two distances may be equal. Together the conditions also force minDistanceToFollow
        // above 0, which is why it has no check of its own.
        check.That(c.MinDistanceToSlowDown > 0 && c.MinDistanceToSlowDown <= c.MinDistanceToFollow, "chase.minDistanceToSlowDown",
            "must be above 0 and no farther than minDistanceToFollow");
        check.Positive(c.LightMass, "chase.lightMass");
        check.Positive(c.HeavyMass, "chase.heavyMass");
        // Strictly earlier: a tag delay of 3 with a clear delay of 3 fails. A clear delay of 0 can
        // never pass, since the tag delay cannot be negative.
        check.That(c.WreckTagDelay >= 0 && c.WreckTagDelay < c.WreckClearDelay, "chase.wreckTagDelay", "must come before wreckClearDelay");
        check.Positive(c.SpawnTick, "chase.spawnTick");
        check.Positive(c.SirenDistance, "chase.sirenDistance");
        check.Positive(c.LightBarFlash, "chase.lightBarFlash");
        check.Positive(c.BreakableLinger, "chase.breakableLinger");
        check.Positive(c.CornerSpeed, "chase.cornerSpeed");
        check.Positive(c.Braking, "chase.braking");
        // Five fields share one condition, so the report names them all rather than the one that
        // is negative. Zero is accepted for each.
        check.That(c.RangeBeyondSpawn >= 0 && c.NearestBound >= 0 && c.WreckPoints >= 0 && c.LeadSeconds >= 0 && c.ClearReach >= 0,
            "chase", "rangeBeyondSpawn, nearestBound, wreckPoints, leadSeconds and clearReach cannot be negative");
    }

    private static void Track(FieldCheck check, string at, string name, int values, IReadOnlyList<int> prices)
    {
        check.That(values > 0, $"{at}.{name}_Upgrade", "needs at least one level");
        // Three levels with two prices fail this condition; with four prices they pass it and fail
        // the equality below.
        check.That(prices.Count >= values, $"{at}.{name}_Price",
            $"has {prices.Count} prices for {values} levels of {name}_Upgrade");
        check.That(prices.Count == values, $"{at}.{name}_Price",
            $"has {prices.Count} prices but {name}_Upgrade has {values} levels");
        for (var k = 1; k < prices.Count; k++)
            check.That(prices[k] >= 0, $"{at}.{name}_Price[{k}]", "cannot be negative");
    }

    private static void Body(FieldCheck check, string at, CarBody body)
    {
        check.Positive(body.Length, at + ".length");
        check.Positive(body.Width, at + ".width");
        check.Positive(body.WheelRadius, at + ".wheelRadius");
        check.Positive(body.WheelWidth, at + ".wheelWidth");
        // The wheelbase must be strictly shorter than the car, whereas the track below may equal
        // the full width.
        check.That(body.Wheelbase > 0 && body.Wheelbase < body.Length, at + ".wheelbase", "must be above 0 and shorter than the car");
        check.That(body.Track > 0 && body.Track <= body.Width, at + ".track", "must be above 0 and no wider than the car");
        // A clearance of 0 passes, and since the beltline must be higher it is thereby held above
        // 0.
        check.That(body.Clearance >= 0 && body.Clearance < body.Beltline, at + ".clearance", "must lie below the beltline");
        Outline(check, at + ".sideProfile", body.SideProfile);
        Outline(check, at + ".planOutline", body.PlanOutline);
        // Reads the second number of each pair, so it has to follow Outline, which checks that
        // points have exactly two.
        foreach (var p in body.SideProfile)
            check.That(p[1] > body.Clearance, at + ".sideProfile", "every height must be above the clearance");
    }

    /// <summary>
    /// Serves both the side profile and the plan outline, so it holds only the rules they share;
    /// the clearance rule stays in Body. Fractions 0, 0.5, 1 with values above 0 pass.
    /// </summary>
    private static void Outline(FieldCheck check, string at, IReadOnlyList<IReadOnlyList<float>> points)
    {
        check.That(points.Count >= 2, at, "needs at least two points");
        for (var k = 0; k < points.Count; k++)
        {
            var p = points[k];
            check.That(p.Count == 2, $"{at}[{k}]", "a point is written [fraction along, value]");
            check.That(p[0] >= 0 && p[0] <= 1, $"{at}[{k}]", "the fraction along the car must be 0 to 1");
            check.That(p[1] > 0, $"{at}[{k}]", "must be above 0");
            // Strictly rising, so two points at the same fraction fail; a sharp step needs two
            // slightly different fractions.
            if (k > 0)
                check.That(p[0] > points[k - 1][0], $"{at}[{k}]", "points run from the nose to the tail");
        }
        // An exact comparison: a last fraction of 0.99 fails. The indexing relies on the list not
        // being empty, which the first check covers.
        check.That(points[0][0] == 0 && points[^1][0] == 1, at, "must run from the nose (0) to the tail (1)");
    }

    private static void Handling(FieldCheck check, string at, CarHandling h)
    {
        check.Positive(h.Mass, at + ".mass");
        check.Positive(h.ComHeight, at + ".comHeight");
        check.Positive(h.EngineTorque, at + ".engineTorque");
        check.Positive(h.BrakeTorque, at + ".brakeTorque");
        // Requiring the minimum to be above 0 and below the maximum covers maxEngineRPM as well.
        check.That(h.MinEngineRPM > 0 && h.MinEngineRPM < h.MaxEngineRPM, at + ".minEngineRPM", "must be above 0 and below maxEngineRPM");
        check.Positive(h.SteerAngle, at + ".steerAngle");
        check.Positive(h.SuspensionDistance, at + ".suspensionDistance");
        check.Positive(h.SuspensionSpring, at + ".suspensionSpring");
        check.Positive(h.SuspensionDamper, at + ".suspensionDamper");
        Band(check, at + ".frontGrip", h.FrontGrip);
        Band(check, at + ".rearGrip", h.RearGrip);
        Band(check, at + ".forwardStiffness", h.ForwardStiffness);
    }

    /// <summary>
    /// Equal bounds are accepted, so a band of 1 to 1 gives a fixed value.
    /// </summary>
    private static void Band(FieldCheck check, string at, Band band) =>
        check.That(band.Min > 0 && band.Min <= band.Max, at, "needs 0 < min <= max");
}
