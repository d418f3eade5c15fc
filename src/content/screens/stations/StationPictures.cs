namespace Quarrin.Content.Screens.Station;

/// <summary>Pictures that the station's view models name by path, as the rows write them.</summary>
internal static class StationPictures
{
    /// <summary>Shows the icon at the path the property names; an empty path shows nothing.</summary>
    public static Node BindPicture(this Node node, string property, Image image) =>
        node.Bind<string>(
            property,
            path =>
                image.Sprite = string.IsNullOrEmpty(path)
                    ? null
                    : Icons.Get(path.StartsWith(Icons.Folder, StringComparison.Ordinal) ? path[Icons.Folder.Length..] : path)
        );
}
