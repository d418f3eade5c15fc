/*
 * Loads each factory screen's view state, or builds the factory card in code, and looks through
 * its whole node tree for wiring gaps. Two checks run on each tree: Unwired finds required fields
 * left null, and every MemberBinding reports its own problems. Both yield a list that must be
 * empty, so a failure shows what is wrong instead of a bare false.
 */
using System.Reflection;
using Quarrin.Content.Screens.Factories;

namespace Quarrin.Tests.Game.Factories;

/// <summary>The factory window and its popups are built as the game builds them, and must be wired in full.</summary>
public sealed class FactoryScreenTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
        container.BindInstance(Inert.Create<Quarrin.ContentLoader.IContentLoaderFeature>())
    );

    /// <summary>
    /// The engine field is initialised before this body runs, so the engine already exists when the
    /// screens are registered.
    /// </summary>
    public FactoryScreenTests() => FactoryScreens.Register();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("FactoryWindow")]
    [InlineData("FactorySelectResPopup")]
    [InlineData("FactoryUpgradePopup")]
    [InlineData("FactoryConfirmationPopup")]
    [InlineData("ConfirmBoostFactoryPopup")]
    public void AFactoryScreenWithTheItemsOfItsListsIsWiredInFull(string state)
    {
        var configuration = Assets.Load<Quarrin.ViewStateMachine.ViewStateConfiguration>($"ViewStates/{state}")!;
        // A view state with no widget, or with more than one, fails here before any wiring is
        // checked.
        var node = Assert.Single(configuration.widgets).Node;
        Assert.Empty(Unwired(node));
        Assert.Empty(node.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }

    [Fact]
    public void TheCardOfAFactoryIsWiredInFull()
    {
        var card = FactoryScreens.FactoryCard();
        Assert.Empty(Unwired(card));
        Assert.Empty(card.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }

    /// <summary>
    /// Yields one text for each gap, made of node path, component type and field name. A field
    /// counts only if it is marked Wired, is of a reference type, is not declared nullable and
    /// holds null; making a field nullable is thus how a component declares it optional.
    /// </summary>
    private static IEnumerable<string> Unwired(Node node)
    {
        var nullability = new NullabilityInfoContext();
        // Inactive nodes are included because parts of a screen may start hidden and still need
        // their references.
        foreach (var component in node.GetAllInChildren<Component>(includeInactive: true))
        foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public))
            if (
                field.GetCustomAttribute<WiredAttribute>() is not null
                && !field.FieldType.IsValueType
                && nullability.Create(field).WriteState is not NullabilityState.Nullable
                && field.GetValue(component) is null
            )
                yield return $"{component.Node.Path}: {component.GetType().Name}.{field.Name}";
    }
}
