using Tolvek.Core;

[assembly: StoredNamespace("Quarrin.Model", "Quarrin.Model")]
