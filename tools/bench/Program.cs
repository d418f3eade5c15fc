return Quarrin.Bench.Bench.Run(args);
