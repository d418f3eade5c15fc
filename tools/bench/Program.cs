Quarrin.Desktop.Rendering.NativeHeap.BoundArenas();
return Quarrin.Bench.Bench.Run(args);
