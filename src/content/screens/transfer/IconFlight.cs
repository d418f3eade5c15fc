/*
 * Play reads the icon and positions from the TransferViewModel on its own node, then has Place set
 * each icon's position and size every frame until the last one's time is up.
 */
using Quarrin.ViewLayer.ViewServices.TransferAnimationFeature;
using Tolvek.Widgets.Api;

namespace Quarrin.Content.Screens.Transfer;

/// <summary>
/// Flies the icons on its node from the flight's start to its target, one after another, straight or in an arc, growing as they
/// leave and shrinking as they land.
/// </summary>
public sealed class IconFlight(Image[] icons, bool curved) : Component, IWidgetAnimation
{
    public const string Id = "Fly";
    private const float Seconds = 0.65f;
    private const float Stagger = 0.09f;

    public string GetId() => Id;

    public async Task Play()
    {
        var flight = Node.Require<TransferViewModel>();
        var sprite = Assets.Load<Sprite>(flight.IconPath);
        foreach (var icon in icons)
            (icon.Sprite, icon.Node.LocalScale) = (sprite, Vector3.Zero);
        // Each icon leaves 0.09 s after the one before, so three take 0.65 + 2 * 0.09 = 0.83 s.
        var total = Seconds + Stagger * (icons.Length - 1);
        for (var time = 0f; time < total; time += Clock.DeltaTime)
        {
            for (var i = 0; i < icons.Length; i++)
                Place(icons[i], flight, Math.Clamp((time - i * Stagger) / Seconds, 0, 1));
            await Wait.NextFrame();
        }
        // The loop ends before the last icon reaches progress 1, so it is hidden here.
        foreach (var icon in icons)
            icon.Node.LocalScale = Vector3.Zero;
    }

    public void Stop() { }

    private void Place(Image icon, TransferViewModel flight, float progress)
    {
        var eased = 1 - (1 - progress) * (1 - progress);
        var (from, to) = (flight.StartPosition, flight.TargetPosition);
        var position = Vector3.Lerp(from, to, eased);
        if (curved)
            position.Y += MathF.Sin(eased * MathF.PI) * Vector3.Distance(from, to) * 0.25f;
        icon.Node.Position = position;
        // Size is 0.6 at progress 0.1, full from about 0.17 to 0.9, then falls towards 0.6 and
        // drops to 0 at 1.
        var size = progress <= 0 || progress >= 1 ? 0 : Math.Min(1, Math.Min(progress * 6, (1 - progress) * 4 + 0.6f));
        icon.Node.LocalScale = new Vector3(size);
    }
}
