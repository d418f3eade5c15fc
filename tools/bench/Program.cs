// Configures the native heap before the bench runs, whose result becomes the exit code.
Quarrin.Desktop.Rendering.NativeHeap.Configure();
return Quarrin.Bench.Bench.Run(args);
