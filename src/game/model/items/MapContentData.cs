namespace Quarrin.Model.Items;

/// <summary>The map content that the player has opened.</summary>
public sealed class MapContentData
{
    public HashSet<string> Stages = [];
    public HashSet<string> Routes = [];
    public HashSet<string> Trees = [];
}
