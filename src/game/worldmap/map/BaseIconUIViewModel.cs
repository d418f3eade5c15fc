using Tolvek.Core.Ui;

namespace Quarrin.DrawMapIconsFeature;

/// <summary>The screen part of a map icon: which anchor it stands over, and whether it may show.</summary>
public abstract class BaseIconUIViewModel : ViewModelBehaviour
{
    public virtual string Id { get; set; } = "";
    public virtual bool IsAvailable { get; set; }
}
