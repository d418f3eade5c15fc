/*
 * Fades a global shading float towards a target, one step per frame. Each new fade cancels the one
 * before, so two never write at once.
 */
using Tolvek.Engine.World;

namespace Quarrin.UiLibrary.Impl;

/// <summary>Dims the world and brings it back, gradually.</summary>
public sealed class TintEffect : IDisposable
{
    private readonly TintEffectsSettings _settings;
    private CancellationTokenSource? _cts;

    public TintEffect(TintEffectsSettings settings)
    {
        _settings = settings;
        settings.ApplyMinMax();
    }

    public void ApplyEffect() => MoveTo(_settings.ApplyValue).Forget();

    public void ResetEffect() => MoveTo(_settings.DefaultValue).Forget();

    public void Dispose() => _cts?.Cancel();

    private async Task MoveTo(ShaderParameter target)
    {
        _cts?.Cancel();
        var token = (_cts = new()).Token;
        // Starts from the present value, so a fade interrupted halfway turns back without a jump.
        var start = ShaderValues.Global.GetFloat(target.Name);
        if (Math.Abs(start - target.Value) < 0.01f)
            return;

        for (var time = 0f; time < _settings.ApplyTime; time += Clock.DeltaTime)
        {
            ShaderValues.Global.SetFloat(target.Name, float.Lerp(start, target.Value, time / _settings.ApplyTime));
            await Wait.NextFrame(token);
        }
        // The loop stops short of the full time, so the exact target is written here.
        target.Apply();
    }
}
