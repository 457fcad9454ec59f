using System.Numerics;

using Skidline.Engine.Hosting;
using Skidline.Engine.Physics;
using Skidline.Game.Pursuit.Cops;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>
/// Routing on a small street graph: six crossings 100 m apart in two rows, one solid block
/// between the first four, the middle cross street missing. And a cop on a real map that finds
/// its way round the blocks to a player hidden behind them.
/// </summary>
public class StreetChaseTests
{
    //  0 ---- 1 ---- 2
    //  | [##] |      |      (no street 1-4)
    //  3 ---- 4 ---- 5
    private static StreetGraph Small(bool withMiddle = false)
    {
        Vector2[] crossings = [new(0, 0), new(100, 0), new(200, 0), new(0, 100), new(100, 100), new(200, 100)];
        var streets = new List<(int, int)> { (0, 1), (1, 2), (3, 4), (4, 5), (0, 3), (2, 5) };
        if (withMiddle)
            streets.Add((1, 4));
        return new StreetGraph(crossings, streets, [(new Vector2(10, 10), new Vector2(90, 90))]);
    }

    [Fact]
    public void TheShortestWayIsFoundWithoutTheMissingStreet()
    {
        var g = Small();
        Assert.Equal(3, g.NextCrossing(4, 0));
        Assert.Equal(200f, g.Distance(4, 0));
        Assert.Equal(5, g.NextCrossing(4, 2));
        Assert.Equal(300f, g.Distance(4, 1));
        var direct = Small(withMiddle: true);
        Assert.Equal(1, direct.NextCrossing(4, 1));
        Assert.Equal(100f, direct.Distance(4, 1));
    }

    [Fact]
    public void TheNearestStreetIsTheNearestOfAllEvenAmongLongDiagonals()
    {
        // Diagonals have boxes far larger than themselves, and one street runs inside another's box.
        Vector2[] crossings = [new(0, 0), new(300, 0), new(300, 200), new(0, 200), new(150, 90), new(160, 110)];
        (int A, int B)[] streets = [(0, 1), (1, 2), (2, 3), (3, 0), (0, 2), (1, 3), (4, 5)];
        var g = new StreetGraph(crossings, streets, []);
        var random = new Random(3);
        for (var i = 0; i < 2000; i++)
        {
            var p = new Vector2((float)random.NextDouble() * 400 - 50, (float)random.NextDouble() * 300 - 50);
            var nearest = float.MaxValue;
            foreach (var (a, b) in streets)
                nearest = MathF.Min(nearest, DistanceToStreet(p, crossings[a], crossings[b]));
            var (x, y) = g.NearestStreet(p);
            Assert.Equal(nearest, DistanceToStreet(p, crossings[x], crossings[y]), 3);
        }
    }

    private static float DistanceToStreet(Vector2 p, Vector2 a, Vector2 b)
    {
        var t = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0, 1);
        return Vector2.Distance(p, Vector2.Lerp(a, b, t));
    }

    [Fact]
    public void FromMidStreetTheWayStartsAtTheNearerEndThatLeadsThere()
    {
        var g = Small();
        Assert.Equal(0, g.FirstCrossing(new Vector2(50, 0), new Vector2(0, 60), out var length));
        Assert.Equal(110f, length, 3);
        Assert.Equal(1, g.FirstCrossing(new Vector2(80, 0), new Vector2(200, 40), out length));
        Assert.Equal(160f, length, 3);
    }

    [Theory]
    [InlineData(50, 0, 0, 60, false)]
    [InlineData(0, 5, 0, 95, true)]
    [InlineData(5, 0, 95, 0, true)]
    [InlineData(95, 5, 5, 95, false)]
    public void SolidBlocksHideOneStreetFromAnother(float ax, float az, float bx, float bz, bool clear) =>
        Assert.Equal(clear, Small().InClearSight(new Vector2(ax, az), new Vector2(bx, bz)));

    public static TheoryData<Vector2, Vector2, Vector2, bool, Vector2> AimCases => new()
    {
        // cop (heading +x at 20 m/s), player, player velocity, slowed for a turn, the point the cop heads for
        // in clear sight: the player's point 1.5 s ahead at most
        { new(150, 0), new(180, 0), new(10, 0), false, new(195, 0) },
        // hidden behind the block: the first crossing of the way, slowing for the turn there
        { new(50, 0), new(0, 60), Vector2.Zero, true, new(0, 0) },
        // at that crossing, out of reach up the player's own street: straight at the player
        { new(5, 0), new(0, 95), Vector2.Zero, true, new(0, 95) },
        // just by a crossing with more to go: on to the next one, slowing for the turn into the player's street
        { new(100, 96), new(0, 50), Vector2.Zero, true, new(0, 100) },
    };

    [Theory]
    [MemberData(nameof(AimCases))]
    public void ACopAimsAtThePlayerInReachElseAlongTheStreets(Vector2 cop, Vector2 player, Vector2 velocity, bool capped, Vector2 heading)
    {
        using var host = new HeadlessHost(Skidline.Game.Scenes.GameInstaller.Install);
        var tuning = GameContext.Of(host.Runtime).Content.Police.Chase;
        var body = host.Runtime.CreateObject("Cop").AddComponent<Rigidbody>();
        var chase = new StreetChase(Small(), tuning, body);
        chase.Follow(host.Runtime.CreateObject("Player").Transform);
        var aim = chase.Steer(cop, new Vector2(20, 0), player, velocity, out var cap);
        // The aim lies a short way towards that point, so the car turns in tightly.
        var along = Vector2.Dot(Vector2.Normalize(aim - cop), Vector2.Normalize(heading - cop));
        Assert.True(along > 0.999f, $"aims at {aim}, not towards {heading}");
        Assert.InRange(Vector2.Distance(aim, cop), 8f, 25f);
        Assert.Equal(capped, float.IsFinite(cap));
    }

    [Fact]
    public void ACopDrivesRoundTheBlocksToAPlayerHiddenBehindThem()
    {
        var hidden = new Vector3(318, 0.5f, 106);
        using var f = new PoliceFixture(playerAt: hidden);
        var cop = f.PlacedCop(new Vector3(212, 0.3f, 200), headingDegrees: 180);
        var chase = (StreetChase)cop.MyAI.Goal!;
        var routed = false;
        f.Host.RunUntil(() =>
        {
            routed |= !chase.InClearReach;
            return Vector3.Distance(cop.Transform.Position, hidden) < 6f || cop.CurrentDamage < 3;
        }, 60 * 20, "the cop reaches the player within 24 s");
        Assert.True(routed);
    }
}
