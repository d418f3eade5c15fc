// Configures the native heap first, then returns the command's exit code.
Quarrin.Desktop.Rendering.NativeHeap.Configure();
return Quarrin.Drive.DriveCommand.Run(args);
