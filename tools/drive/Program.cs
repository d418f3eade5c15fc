return Quarrin.Drive.DriveCommand.Run(args);
