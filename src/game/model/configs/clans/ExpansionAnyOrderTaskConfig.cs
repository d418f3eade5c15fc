namespace Quarrin.Model.Configs.Expansions;

/// <summary>A clan-event task to finish any orders.</summary>
public sealed class ExpansionAnyOrderTaskConfig : ExpansionTaskConfig;
