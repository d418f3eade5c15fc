using System.Collections.Concurrent;
using System.Reflection;
using Tolvek.Core.Api;

namespace Tolvek.Core.Optional.Configs;

/// <summary>Resolves the references that rows and saved items hold, looking at each class's fields only once.</summary>
public static class ConfigReferenceRestore
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Plans = [];

    /// <summary>Post-parses every field of these objects that is post-parsable or a sequence of such.</summary>
    public static void Restore(IEnumerable<object> objects, IReadOnlyDictionary<string, BaseConfigData> configs)
    {
        foreach (var holder in objects)
        {
            foreach (var field in Plans.GetOrAdd(holder.GetType(), BuildPlan))
                RestoreField(holder, field, configs);
        }
    }

    /// <summary>Post-parses those of the objects that are post-parsable themselves.</summary>
    public static void RestoreSelf(IEnumerable<object> objects, IReadOnlyDictionary<string, BaseConfigData> configs)
    {
        foreach (var parsable in objects.OfType<IPostParsable>())
            parsable.PostParse(configs);
    }

    private static FieldInfo[] BuildPlan(Type type)
    {
        var fields = App.FieldsIncludeBase(type)
            .Where(field =>
                field.FieldType.IsAssignableTo(typeof(IPostParsable))
                || field.FieldType.IsAssignableTo(typeof(IEnumerable<IPostParsable>))
            )
            .ToArray();
        // Most types have nothing to restore, which tells a reader nothing.
        if (fields.Length > 0)
            Log.Info(
                $"[CONFIG]: For type {type.Name} will restore fields: {string.Join(",", fields.Select(field => field.Name))}"
            );
        return fields;
    }

    private static void RestoreField(object holder, FieldInfo field, IReadOnlyDictionary<string, BaseConfigData> configs)
    {
        try
        {
            switch (field.GetValue(holder))
            {
                case IPostParsable single:
                    single.PostParse(configs);
                    break;
                case IEnumerable<IPostParsable?> sequence:
                    foreach (var element in sequence)
                        element?.PostParse(configs);
                    break;
            }
        }
        catch when (holder is IConfigEntity row)
        {
            Log.Error($"Failed to restore {field.Name} in {row.Id}");
            throw;
        }
    }
}
