// Packages the configuration and the routes while the game is built, as a start would, into the folder that the game embeds.
Quarrin.Content.Configuration.PreparedAssets.Write(args[0]);
