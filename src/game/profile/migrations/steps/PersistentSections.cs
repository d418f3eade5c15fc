namespace Quarrin.Profile.Migrations;

/// <summary>Section look-ups of the later steps: a missing section is an empty stand-in, kept only where a step says so.</summary>
internal static class PersistentSections
{
    public static T OrEmpty<T>(this Dictionary<Type, object> persistent)
        where T : new() => persistent.GetValueOrDefault(typeof(T)) is T section ? section : new T();
}
