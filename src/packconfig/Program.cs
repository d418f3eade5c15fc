// Packages the configuration and the routes while the game is built, as a start would, into the folder that the game embeds;
// and draws the game's icon from its SVG into the same folder.
Quarrin.Content.Configuration.PreparedAssets.Write(args[0]);
Quarrin.PackConfig.AppIcon.Write(args[1], args[0]);
