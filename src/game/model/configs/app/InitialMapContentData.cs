namespace Quarrin.Model.Configs;

/// <summary>The stages and roads that are open from the start.</summary>
public class InitialMapContentData
{
    public HashSet<string> Stages = [];
    public HashSet<string> Routes = [];
}
