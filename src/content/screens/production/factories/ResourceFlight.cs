using Quarrin.Views.VFXEffects;

namespace Quarrin.Content.Screens.Factories;

/// <summary>Flies a resource effect between the slot and the storage that it names, out of the window or into the factory.</summary>
public sealed class ResourceFlight(bool toSlot) : Component
{
    private const float Seconds = 0.7f;

    protected override void OnEnable() => Fly().Forget();

    private async Task Fly()
    {
        var effect = Node.Require<CollectResourceVFX>();
        Node.LocalScale = Vector3.Zero;
        // The service names the targets right after it has switched the effect on.
        await Wait.NextFrame();
        var (slot, storage) = (Scenes.FindNode(effect.SlotTarget), Scenes.FindNode(effect.HeaderTarget));
        if (slot is not null && storage is not null)
        {
            var (from, to) = toSlot ? (storage.Position, slot.Position) : (slot.Position, storage.Position);
            for (var time = 0f; time < Seconds && this.IsAlive(); time += Clock.DeltaTime)
            {
                var progress = time / Seconds;
                var eased = 1 - (1 - progress) * (1 - progress);
                var position = Vector3.Lerp(from, to, eased);
                position.Y += MathF.Sin(eased * MathF.PI) * Vector3.Distance(from, to) * 0.2f;
                Node.Position = position;
                Node.LocalScale = new Vector3(Math.Min(1, Math.Min(progress * 6, (1 - progress) * 4 + 0.5f)));
                await Wait.NextFrame();
            }
        }
        if (effect.IsAlive())
            effect.OnAnimationEnd();
    }
}
