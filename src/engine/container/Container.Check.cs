namespace Tolvek.Engine;

public sealed partial class Container
{
    /// <summary>
    /// What nothing here or above can give: for each class that this container makes, and each component that it injects in
    /// its scene, the needs that are neither optional, nor a list, nor given as an argument, and that no binding serves.
    /// One line each, as "Consumer needs Contract".
    /// </summary>
    public List<string> Unmet()
    {
        var unmet = new List<string>();
        foreach (var binding in _bindings.Where(binding => binding.Owner == this && binding.Injects))
        {
            var plan = InjectionPlan.Of(binding.Concrete);
            Check(binding.Concrete, [.. plan.ConstructorNeeds, .. MemberNeeds(plan)], binding.Arguments, unmet);
        }
        foreach (var component in Scene?.FindAll<Component>(includeInactive: true) ?? [])
            if (component.Node.Container == this)
                Check(component.GetType(), MemberNeeds(InjectionPlan.Of(component.GetType())), [], unmet);
        return [.. unmet.Distinct()];
    }

    /// <summary>The same for the components of a subtree, such as a template's, if this container were to inject them.</summary>
    public List<string> Unmet(Node root)
    {
        var unmet = new List<string>();
        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
            Check(component.GetType(), MemberNeeds(InjectionPlan.Of(component.GetType())), [], unmet);
        return [.. unmet.Distinct()];
    }

    private static IEnumerable<Need> MemberNeeds(InjectionPlan plan) =>
        plan.Members.Select(member => member.Need).Concat(plan.Methods.SelectMany(method => method.Needs));

    private void Check(Type consumer, IEnumerable<Need> needs, object?[] arguments, List<string> unmet)
    {
        foreach (var need in needs)
        {
            var contract = need.Type;
            if (contract.IsGenericType && contract.GetGenericTypeDefinition() == typeof(Lazy<>))
                contract = contract.GenericTypeArguments[0];
            if (
                need.Optional
                || contract == typeof(Container)
                || ElementOf(contract) is not null
                || Array.Exists(arguments, argument => contract.IsInstanceOfType(argument))
                || Serves(new Request(this, contract, consumer, need.Key) { Local = need.Local })
            )
                continue;
            var key = need.Key is null ? "" : $" \"{need.Key}\"";
            unmet.Add($"{Request.NameOf(consumer)} needs {Request.NameOf(contract)}{key}");
        }
    }

    private bool Serves(Request request)
    {
        for (var container = this; container is not null; container = request.Local ? null : container.Parent)
            if (container.Matching(request).Any())
                return true;
        return false;
    }
}
