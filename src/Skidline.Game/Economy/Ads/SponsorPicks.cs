using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Icons;
using Skidline.Game.Scenes.Menu;

namespace Skidline.Game.Economy.Ads;

/// <summary>
/// The game's own cars and tracks, promoted in turn, one per card: a fixed order, so that the
/// cards never draw from the random numbers that runs are raced with.
/// </summary>
public sealed class SponsorPicks
{
    private readonly List<Sponsor> sponsors = new();
    private int next;

    public SponsorPicks(Runtime runtime, GameContent content)
    {
        var outlines = TrackOutlines.Of(runtime);
        var tracks = content.Tracks;
        var cars = content.Cars.Cars;
        // Cars and tracks take turns, so two cards in a row seldom promote the same kind of thing.
        for (var i = 0; i < Math.Max(tracks.Count, cars.Count); i++)
        {
            if (i < cars.Count)
            {
                var car = cars[i];
                sponsors.Add(new Sponsor(car.Name.ToUpperInvariant(), content.Ads.CarLine, CarPicture(car.Name, car.DefaultColor)));
            }
            if (i < tracks.Count && tracks[i].Kind != TrackKind.Tutorial)
            {
                var track = tracks[i];
                sponsors.Add(new Sponsor(track.Name.ToUpperInvariant(), content.Ads.TrackLine,
                    MenuStyle.TrackPicture(track.Name, track.Palette.Sky, track.Palette.Ground, MenuStyle.Gold, outlines.For(track))));
            }
        }
    }

    public Sponsor Next()
    {
        var sponsor = sponsors[next];
        next = (next + 1) % sponsors.Count;
        return sponsor;
    }

    // The car in its factory paint on a dark stage, lit from above.
    private static Sprite CarPicture(string name, Color32 paint) =>
        new(name, SpriteShape.RoundedRectangle, MenuStyle.PanelLight)
        {
            FillBottom = MenuStyle.Night,
            Border = MenuStyle.Gold,
            BorderWidth = 5f,
            Roundness = 0.12f,
            Icon = GameIcons.Car,
            IconColor = paint,
            IconScale = 0.8f,
        };
}
