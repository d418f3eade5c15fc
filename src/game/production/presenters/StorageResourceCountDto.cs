using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.Presenters.Production;

/// <summary>A storage resource as a list shows it: its pictures, and a count that can run up to its value.</summary>
public sealed record StorageResourceCountDto(
    IReactiveProperty<Sprite?> Icon,
    IReactiveProperty<Sprite?> BgIcon,
    IAnimatedReactiveProperty<int> Count
);
