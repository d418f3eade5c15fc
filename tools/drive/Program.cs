Quarrin.Desktop.Rendering.NativeHeap.BoundArenas();
return Quarrin.Drive.DriveCommand.Run(args);
