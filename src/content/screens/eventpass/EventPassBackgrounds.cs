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
    private static readonly Color Snowdrift = Color.Hex(0xEEF2F7);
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
                Group("Drifts")
                    .With(new Panel { Color = Snowdrift, Radius = Metrics.Round })
                    .Size(1700, 180)
                    .Anchor(Place.Bottom, 0, -80)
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
                // Inside the panel's edge, which would cut it in two.
                Icon("gift", 260).Anchor(Place.Right, 40, 0).Fade(0.35f)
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

    /// <summary>Snowflakes that drift down over the whole picture.</summary>
    private static Node Snow(string name, float density)
    {
        var effect = new ParticleEffect
        {
            Loop = true,
            PlayOnEnable = true,
            LocalSpace = true,
            RateOverTime = 60 * density,
            Shape = EmitterShape.Circle(800),
            Lifetime = (2.5f, 4),
            StartSpeed = (20, 50),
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
