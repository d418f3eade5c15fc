using Tolvek.Core.Api.Features.Settings;

namespace Quarrin.ViewLayer.PresentersLayer.OrdersContent;

/// <summary>The pauses around the opening of an order's map content.</summary>
public sealed class OrderOpenContentSettings : AssetSettings
{
    public float beforeOpenContentDelay;
    public float afterOpenContentDelay;

    public TimeSpan BeforeDelay => TimeSpan.FromSeconds(beforeOpenContentDelay);
    public TimeSpan AfterDelay => TimeSpan.FromSeconds(afterOpenContentDelay);
}
