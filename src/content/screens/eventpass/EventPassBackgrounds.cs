using Quarrin.ViewLayer.ViewModelsLayer.EventPass;
using Tolvek.Engine.Animation;

namespace Quarrin.Content.Screens.EventPass;

/// <summary>
/// The pictures of each event season: the window's background with its parts for every screen state, the HUD button's and the
/// map's badge, and the season's instruction. A season id gets a row in every loader's table here.
/// </summary>
internal static class EventPassBackgrounds
{
    public const string ChristmasId = "christmas_event";
    public const string Background = "EventPass/Backgrounds/christmas";
    public const string HudBadge = "EventPass/Hud/christmas";
    public const string Instruction = "EventPass/Instructions/christmas";

    private static readonly Color NightSky = Color.Hex(0x1E3550);
    private static readonly Color Snowdrift = Color.Hex(0xF7FAFD);
    private static readonly Color DriftShade = Color.Hex(0xC6D6EA);
    private static readonly Color Holly = Color.Hex(0x1F6B3F);

    public static IEnumerable<EventBgData> Rows => [new(ChristmasId, Background)];

    public static void Register()
    {
        Assets.RegisterTemplate(Background, ChristmasBackground);
        Assets.RegisterTemplate(HudBadge, ChristmasBadge);
        Assets.RegisterTemplate(Instruction, ChristmasInstruction);
    }

    /// <summary>A winter evening behind the window: sky, drifts and falling snow; the offer's part shows a chest of gifts.</summary>
    private static Node ChristmasBackground()
    {
        var common = Group(
                "Common",
                Group("Sky")
                    .With(
                        new Panel
                        {
                            Color = NightSky.Shade(1.35f),
                            Radius = Metrics.CardRadius,
                            Gradient = 0.35f,
                        }
                    )
                    .Fill(),
                Drifts()
            )
            .Fill();
        var chest = Group(
                "Chest",
                Group("Wash")
                    .With(
                        new Panel
                        {
                            Color = Holly.Shade(1.6f),
                            Radius = Metrics.CardRadius,
                            Gradient = 0.35f,
                        }
                    )
                    .Fill(),
                Icon("gift", 260).Anchor(Place.Right, 60, 0).Fade(0.35f)
            )
            .Fill()
            .Hidden();
        var snow = Snow("MainSnow", 0.25f);
        var start = Snow("StartSnow", 0.55f);
        var finish = Snow("FinishSnow", 0.55f);
        return Group("ChristmasBackground", common, chest, snow, start, finish)
            .Fill()
            .ClickThrough()
            .With(
                new EventBgTrainSwitcher
                {
                    _bgCommon = common,
                    _bgChest = chest,
                    _vfxMain = snow,
                    _vfxStart = start,
                    _vfxFinish = finish,
                }
            );
    }

    /// <summary>
    /// Snow heaped along the foot of the picture: a back row of drifts in the blue of their shade, and a front row of fresh white
    /// ones, each the cap of a round mound sunk below the edge, so that together they make a soft, uneven line of snow.
    /// </summary>
    private static Node Drifts()
    {
        (float x, float size, float shows)[] back =
        [
            (-820, 700, 230),
            (-420, 760, 250),
            (0, 720, 235),
            (420, 780, 255),
            (820, 700, 230),
        ];
        (float x, float size, float shows)[] front = [(-640, 820, 160), (-210, 900, 175), (230, 860, 165), (660, 820, 160)];
        Node Mound(string name, Color color, (float x, float size, float shows) mound) =>
            Group(name)
                .With(
                    new Panel
                    {
                        Color = color,
                        Radius = Metrics.Round,
                        Gradient = 0.12f,
                        Gloss = 0.25f,
                        RaycastTarget = false,
                    }
                )
                .Size(mound.size)
                .Anchor(Place.Bottom, mound.x, mound.shows - mound.size);
        return Group(
                "Drifts",
                [
                    .. back.Select(mound => Mound("ShadedDrift", DriftShade, mound)),
                    .. front.Select(mound => Mound("Drift", Snowdrift, mound)),
                ]
            )
            .Fill()
            .ClickThrough();
    }

    /// <summary>Snowflakes that drift down over the whole picture.</summary>
    private static Node Snow(string name, float density)
    {
        var effect = new ParticleEffect
        {
            Loop = true,
            PlayOnEnable = true,
            LocalSpace = true,
            RateOverTime = 60 * density,
            // Born anywhere over the picture and falling, rather than thrown outwards from a ring that only the edges show.
            Shape = EmitterShape.Box(new Vector3(1700, 760, 0)),
            Lifetime = (2.5f, 4),
            StartSpeed = (-50, -20),
            Acceleration = new(6, -4, 0),
            StartSize = (6, 14),
            Palette = [Snowdrift, Color.White],
        };
        return Group(name).With(effect, new ParticleGraphic()).Fill().ClickThrough().Hidden();
    }

    /// <summary>The season's picture on the HUD button and the map's badge; its panel takes the lock's tint.</summary>
    private static Node ChristmasBadge() =>
        Group("ChristmasBadge", Icon("event_christmas", 84))
            .With(new Panel { Color = Color.White, Radius = Metrics.Round })
            .Size(96)
            .ClickThrough();

    /// <summary>How the winter fair works, in three steps.</summary>
    private static Node ChristmasInstruction() =>
        Column(
                Row(Icon("orders", 64), Paragraph("ep_guide_orders").Tint(Palette.Ink)).Gap(Metrics.Gap),
                Row(Icon("ticket", 64), Paragraph("ep_guide_levels").Tint(Palette.Ink)).Gap(Metrics.Gap),
                Row(Icon("swap", 64), Paragraph("ep_guide_deals").Tint(Palette.Ink)).Gap(Metrics.Gap),
                Row(Icon("clock", 64), Paragraph("ep_guide_end").Tint(Palette.Ink)).Gap(Metrics.Gap)
            )
            .Gap(16)
            .Named("ChristmasInstruction");
}
