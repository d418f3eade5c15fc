using System;
using System.Collections.Generic;
using System.Linq;

namespace Quarrin.Analyzers;

/// <summary>
/// The layer of each file of the game, by its path below the game's folder. A feature's file takes the layer that the folder right
/// under the feature names: the five layers by their own names, and each other folder by the layer that its files are. A file at a
/// feature's root is one of its features. In the shared folders only the four layers' own folders have a layer; their other folders
/// serve several features.
/// </summary>
internal static class Places
{
    public const string Data = "data";
    public const string Adapters = "adapters";
    public const string Presenters = "presenters";
    public const string ViewModels = "viewmodels";

    /// <summary>What is drawn and heard: windows' templates and widgets, scene objects, animations, the camera, sound components.</summary>
    public const string Views = "views";

    /// <summary>A feature's own types, which route between the layers: the feature and its decorators, installers and services.</summary>
    public const string Features = "features";

    /// <summary>The folders that several features share.</summary>
    public static readonly string[] Shared = ["core", "ui", "model", "startup"];

    private static readonly string[] Layers = [Data, Adapters, Presenters, ViewModels, Views];

    /// <summary>The layers whose own folders the shared folders have; the shared model's <c>views</c> are views of its rows.</summary>
    private static readonly string[] SharedLayers = [Data, Adapters, Presenters, ViewModels];

    /// <summary>Each folder that a feature has beside the layers' own, by the layer that it holds.</summary>
    private static readonly Dictionary<string, string> Folders = new(StringComparer.Ordinal)
    {
        // What the game holds and how it is stored.
        ["conflict"] = Data,
        ["migrations"] = Data,
        ["save"] = Data,
        // What the game asks of the platform and of others' code.
        ["crashreports"] = Adapters,
        ["globals"] = Adapters,
        ["iap"] = Adapters,
        ["login"] = Adapters,
        ["sdk"] = Adapters,
        ["yoomoney"] = Adapters,
        // What a window or a popup is shown by.
        ["highlight"] = Presenters,
        ["notice"] = Presenters,
        ["popups"] = Presenters,
        ["transitions"] = Presenters,
        // What the player sees and hears.
        ["window"] = ViewModels,
        ["animations"] = Views,
        ["camera"] = Views,
        ["cinematics"] = Views,
        ["components"] = Views,
        ["depot"] = Views,
        ["effects"] = Views,
        ["locomotiveviewer"] = Views,
        ["map"] = Views,
        ["pointers"] = Views,
        ["regionviewer"] = Views,
        ["snapshots"] = Views,
        ["stationrewards"] = Views,
        ["stationtrains"] = Views,
        // A feature's own services, and its parts that route between the layers.
        ["buildingstore"] = Features,
        ["buttons"] = Features,
        ["consent"] = Features,
        ["construction"] = Features,
        ["content"] = Features,
        ["cta"] = Features,
        ["devtools"] = Features,
        ["dialogues"] = Features,
        ["events"] = Features,
        ["factory"] = Features,
        ["gameplay"] = Features,
        ["icons"] = Features,
        ["intro"] = Features,
        ["locomotives"] = Features,
        ["manager"] = Features,
        ["music"] = Features,
        ["newtoplayer"] = Features,
        ["opening"] = Features,
        ["phases"] = Features,
        ["player"] = Features,
        ["services"] = Features,
        ["simulation"] = Features,
        ["steps"] = Features,
        ["triggers"] = Features,
        ["wrappers"] = Features,
    };

    /// <summary>A folder that holds another layer in one feature than its name holds in the others, by feature and folder.</summary>
    private static readonly Dictionary<(string Feature, string Folder), string> FeatureFolders = new()
    {
        // The cheats' camera folder holds the cheat that shows and hides the camera's drawing, not the camera itself.
        [("cheats", "camera")] = Features,
    };

    public static string? Of(string path)
    {
        var parts = path.Split('/');
        if (parts.Length < 2)
            return null;
        if (Shared.Contains(parts[0]))
            return parts.Length > 2 && SharedLayers.Contains(parts[1]) ? parts[1] : null;
        if (parts.Length == 2)
            return Features;
        if (Layers.Contains(parts[1]))
            return parts[1];
        if (FeatureFolders.TryGetValue((parts[0], parts[1]), out var layer))
            return layer;
        return Folders.TryGetValue(parts[1], out layer) ? layer : null;
    }

    /// <summary>Whether the file has a layer; only the shared folders hold files that have none.</summary>
    public static bool IsPlaced(string path) => Of(path) is not null || Shared.Contains(path.Split('/')[0]);

    /// <summary>Whether code of the first layer may not use a type of the second: a presenter may drive the scene's views, but no view model.</summary>
    public static bool IsAbove(string used, string? user) =>
        used == ViewModels && user is Data or Adapters or Presenters
        || used == Views && user is Data or Adapters
        || used == Presenters && user is Data or Adapters;
}
