using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Quarrin.StartApp;

namespace Quarrin.Desktop.Hosting;

/// <summary>
/// What the runtime had to compile while the game started, kept in the data folder: the next start compiles it again on other cores
/// before the game asks for it, so the start waits less for the compiler. Recording ends a moment after the HUD is up, so that the
/// file holds the start and not what one run played after it.
/// </summary>
/// <remarks>
/// The assemblies are compiled ahead, but not the runtime's generic code over the game's value types (lists of them, dictionaries,
/// the boxes of async methods), which the runtime's own start-up profile does not bring back either. A line names a method by its
/// declaring type and its token in that type's module, and the module by its version id, so a file from another build of a module
/// is not replayed for it.
/// </remarks>
public static class StartupProfile
{
    internal const string FileName = "startup.jit";

    /// <summary>A file of another build of the game, or for another runtime, is made again; and, as the game changes, one of yesterday.</summary>
    private static readonly string Header =
        $"quarrin start-up methods 2 {Environment.Version} {typeof(StartEnd).Assembly.ManifestModule.ModuleVersionId:N}";

    private static readonly TimeSpan Freshness = TimeSpan.FromDays(1);

    /// <summary>The compiling threads leave cores for the game's own, the window's and the backend's threads.</summary>
    private static readonly int Compilers = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    private static readonly TimeSpan Lag = TimeSpan.FromSeconds(1);

    private static readonly ConcurrentDictionary<string, Type?> Loaded = [];

    private static Recorder? _recorder;

    internal static bool IsRecording => Volatile.Read(ref _recorder) is not null;

    /// <summary>
    /// Compiles what the file names, and records this start when the file is missing, stale or of another build: listening to the
    /// runtime costs every compilation a little, so a start that has a good file only uses it.
    /// </summary>
    public static void Begin(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        Replay(file);
        if (IsFresh(file))
            return;
        // Starting to listen takes a while, which the main thread need not wait for.
        Behind(() => Interlocked.CompareExchange(ref _recorder, new Recorder(), null), "Start profile recorder");
        StartEnd.Reached += End;

        void End()
        {
            StartEnd.Reached -= End;
            Behind(
                () =>
                {
                    // The runtime hands its events to a listener a little after they happen, so the start's last ones come later.
                    Thread.Sleep(Lag);
                    if (Interlocked.Exchange(ref _recorder, null) is { } ended)
                        Write(file, ended.Stop());
                },
                "Start profile writer"
            );
        }
    }

    /// <summary>Compiles the methods that the last start compiled, in its order, on a few threads that also read the file.</summary>
    private static void Replay(string file) =>
        Compiler(() =>
        {
            var entries = Read(file);
            var next = -1;
            void Compile()
            {
                for (var at = Interlocked.Increment(ref next); at < entries.Count; at = Interlocked.Increment(ref next))
                    Prepare(entries[at]);
            }
            for (var i = 1; i < Compilers && entries.Count > 0; i++)
                Compiler(Compile);
            Compile();
        });

    private static void Compiler(Action work) => Behind(work, "Start profile compiler");

    /// <summary>
    /// A thread of the game's own priority: one of lower priority that the machine's other work held back would keep the
    /// runtime's locks, for loading types and compiling, from the game's threads that wait for them. What goes wrong on it costs
    /// the next start some speed, never this game.
    /// </summary>
    private static void Behind(Action work, string name) =>
        new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception failure)
            {
                Log.Warning($"The start's profile: {name} stopped: {failure.Message}");
            }
        })
        {
            IsBackground = true,
            Name = name,
        }.Start();

    internal static bool Prepare(Entry entry)
    {
        try
        {
            if (Load(entry.Type) is not { } type)
                return false;
            var definition = Definition(type);
            if (definition.Module.ModuleVersionId != entry.Module)
                return false;
            var method = definition.Module.ResolveMethod(entry.Token);
            var arguments = type.IsGenericType ? type.GetGenericArguments() : [];
            if (method is null || method.IsGenericMethodDefinition != entry.Arguments.Length > 0)
                return false;
            foreach (var name in entry.Arguments)
                if (Load(name) is { } argument)
                    arguments = [.. arguments, argument];
                else
                    return false;
            RuntimeHelpers.PrepareMethod(
                method.MethodHandle,
                arguments.Length > 0 ? Array.ConvertAll(arguments, argument => argument.TypeHandle) : null
            );
            return true;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // A method that this build or this runtime no longer has, or cannot compile on its own: the game compiles it when it
            // asks for it, as without the file.
            return false;
        }
    }

    /// <summary>Many lines name the same types, and reading a name costs more than looking it up.</summary>
    private static Type? Load(string name) => Loaded.GetOrAdd(name, static name => Type.GetType(name, throwOnError: false));

    private static bool IsFresh(string file)
    {
        try
        {
            using var reader = new StreamReader(file);
            return reader.ReadLine() == Header && Clock.UtcNow - File.GetLastWriteTimeUtc(file) < Freshness;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    internal static IReadOnlyList<Entry> Read(string file)
    {
        try
        {
            using var reader = new StreamReader(file);
            if (reader.ReadLine() != Header)
                return [];
            var entries = new List<Entry>();
            while (reader.ReadLine() is { } line)
                if (Entry.Parse(line) is { } entry)
                    entries.Add(entry);
            return entries;
        }
        catch (IOException)
        {
            return [];
        }
        catch (UnauthorizedAccessException)
        {
            return [];
        }
    }

    internal static void Write(string file, IEnumerable<Compiled> methods)
    {
        var text = new StringBuilder().AppendLine(Header);
        var names = new TypeNames();
        var seen = new HashSet<string>();
        foreach (var method in methods)
            if (names.Find(method.Type) is { } type && Named(type, method) is { } entry && seen.Add(entry.ToString()))
                text.AppendLine(entry.ToString());
        try
        {
            var temporary = file + ".new";
            File.WriteAllText(temporary, text.ToString());
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The start's profile could not be kept: {failure.Message}");
        }
    }

    private static Type Definition(Type type) => type.IsGenericType ? type.GetGenericTypeDefinition() : type;

    /// <summary>
    /// The line for a method: the runtime's events do not name the generic arguments of the method itself, so those are read off
    /// the compiled method, which lives as long as the process.
    /// </summary>
    private static Entry? Named(Type type, Compiled compiled)
    {
        try
        {
            var module = Definition(type).Module;
            string[] arguments = [];
            if (module.ResolveMethod(compiled.Token) is { IsGenericMethodDefinition: true })
            {
                var handle = RuntimeMethodHandle.FromIntPtr(compiled.Method);
                var method = type.IsGenericType
                    ? MethodBase.GetMethodFromHandle(handle, type.TypeHandle)
                    : MethodBase.GetMethodFromHandle(handle);
                if (method is null || method.Module != module)
                    return null;
                if (method.IsGenericMethod)
                    arguments = Array.ConvertAll(
                        method.GetGenericArguments(),
                        argument => Unshared(argument).AssemblyQualifiedName!
                    );
            }
            return new Entry(type.AssemblyQualifiedName!, module.ModuleVersionId, compiled.Token, arguments);
        }
        catch (Exception failure) when (failure is ArgumentException or BadImageFormatException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Code shared by all classes is compiled for any one of them.</summary>
    private static Type Unshared(Type type) =>
        type.FullName == "System.__Canon" ? typeof(object)
        : type.IsArray ? Unshared(type.GetElementType()!).MakeArrayType()
        : type.IsGenericType && !type.IsGenericTypeDefinition
            ? type.GetGenericTypeDefinition().MakeGenericType(Array.ConvertAll(type.GetGenericArguments(), Unshared))
        : type;

    /// <summary>
    /// One method to compile: its declaring type, assembly-qualified, with its module's version id, its token there and the
    /// generic arguments of the method itself.
    /// </summary>
    internal sealed record Entry(string Type, Guid Module, int Token, string[] Arguments)
    {
        public override string ToString() => string.Join('\t', [$"{Module:N}", $"{Token:x8}", Type, .. Arguments]);

        public static Entry? Parse(string line) =>
            line.Split('\t') is [var module, var token, var type, .. var arguments]
            && Guid.TryParseExact(module, "N", out var id)
            && int.TryParse(token, System.Globalization.NumberStyles.HexNumber, null, out var value)
                ? new Entry(type, id, value, arguments)
                : null;
    }

    /// <summary>
    /// A method that the runtime compiled, as its events name it: the declaring type's name without assemblies, the token, and the
    /// runtime's handle of the method.
    /// </summary>
    internal sealed record Compiled(string Type, int Token, nint Method);

    /// <summary>Hears the runtime's first compilation of each method, from any thread, until it is stopped.</summary>
    private sealed class Recorder : EventListener
    {
        private const EventKeywords Compilation = (EventKeywords)0x10;

        // The method's flags: 0x1 marks a method made at run time, and bits 7 to 9 the tier; 1 to 3 are the first compilations,
        // the others compile again what was already running or was compiled ahead.
        private const int Dynamic = 0x1;

        private readonly List<Compiled> _compiled = [];
        private bool _stopped;

        public List<Compiled> Stop()
        {
            lock (_compiled)
            {
                _stopped = true;
                Dispose();
                return [.. _compiled];
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, Compilation);
        }

        protected override void OnEventWritten(EventWrittenEventArgs data)
        {
            if (
                data.EventName is not ("MethodLoadVerbose_V1" or "MethodLoadVerbose_V2")
                || data.Payload is not { Count: > 7 } payload
            )
                return;
            var flags = Convert.ToInt32(payload[5], System.Globalization.CultureInfo.InvariantCulture);
            var tier = (flags >> 7) & 0x7;
            if ((flags & Dynamic) != 0 || tier is < 1 or > 3 || payload[6] is not string type || type.Length == 0)
                return;
            var token = Convert.ToInt32(payload[4], System.Globalization.CultureInfo.InvariantCulture);
            var method = (nint)Convert.ToUInt64(payload[0], System.Globalization.CultureInfo.InvariantCulture);
            lock (_compiled)
                if (!_stopped)
                    _compiled.Add(new(type, token, method));
        }
    }

    /// <summary>
    /// Finds a type by the name that the runtime's events give it: namespace and nesting, with generic arguments in brackets and
    /// no assembly, among the loaded assemblies. Shared code over reference types is named for a stand-in, which any class replaces.
    /// </summary>
    internal sealed class TypeNames
    {
        private readonly Assembly[] _assemblies = AppDomain.CurrentDomain.GetAssemblies();
        private readonly Dictionary<string, Type?> _known = [];

        public Type? Find(string name)
        {
            if (_known.TryGetValue(name, out var known))
                return known;
            Type? found;
            try
            {
                var at = 0;
                found = Parse(name, ref at);
                if (at != name.Length)
                    found = null;
            }
            catch (Exception failure) when (failure is ArgumentException or TypeLoadException or NotSupportedException)
            {
                found = null;
            }
            _known[name] = found;
            return found;
        }

        private Type? Parse(string name, ref int at)
        {
            var start = at;
            while (at < name.Length && name[at] is not ('[' or ']' or ','))
                at++;
            var plain = name[start..at];
            Type[]? arguments = null;
            if (at < name.Length && name[at] == '[' && at + 1 < name.Length && name[at + 1] != ']')
            {
                at++;
                var list = new List<Type>();
                while (true)
                {
                    if (Parse(name, ref at) is not { } argument)
                        return null;
                    list.Add(argument);
                    if (at < name.Length && name[at] == ',')
                    {
                        at++;
                        continue;
                    }
                    if (at < name.Length && name[at] == ']')
                    {
                        at++;
                        break;
                    }
                    return null;
                }
                arguments = [.. list];
            }
            var type = plain == "System.__Canon" ? typeof(object) : Named(plain);
            if (type is null)
                return null;
            if (arguments is not null)
                type = type.MakeGenericType(arguments);
            while (at + 1 < name.Length && name[at] == '[' && name[at + 1] == ']')
            {
                type = type.MakeArrayType();
                at += 2;
            }
            return type;
        }

        private Type? Named(string name)
        {
            foreach (var assembly in _assemblies)
                if (assembly.GetType(name, throwOnError: false) is { } type)
                    return type;
            return null;
        }
    }
}
