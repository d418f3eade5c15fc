namespace Quarrin.Content.Screens.Tutorial;

/// <summary>The tutorial's hand presses the control it points at, again and again, so that the eye finds it.</summary>
public sealed class HandTap : Component
{
    private const float Seconds = 1.1f;
    private const float Press = 0.16f;

    private float _time;

    protected override void OnEnable() => _time = 0;

    protected override void Update()
    {
        _time = (_time + Clock.UnscaledDeltaTime) % Seconds;
        var wave = MathF.Sin(MathF.PI * _time / Seconds);
        Node.LocalScale = new Vector3(1 - Press * wave * wave * wave * wave);
    }
}
