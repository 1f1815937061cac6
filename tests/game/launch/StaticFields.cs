using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Tumblix.Tests;

/// <summary>
/// Reads an assembly's metadata for the static fields that hold state of the whole process: those that can be
/// assigned after the type is ready, events and the fields behind properties included, and read-only ones whose
/// object can change. A read-only field is judged by the type it is declared with, for that is all that a method it
/// is handed to knows: an array can always be written, and another type only if it is listed here as one that cannot
/// change, or is ours and holds nothing but read-only fields of such types. One declared as an interface or as an
/// object could hold anything, so it is judged by the object that it holds once its type is ready. What the compiler
/// makes for lambdas and the like does not count.
/// </summary>
public static class StaticFields
{
    // Types of the runtime and the libraries whose objects cannot be changed once made, with any type arguments.
    private static readonly string[] Unchanging =
    [
        "System.Object", // a lock, for an object of that class holds nothing
        "System.Threading.Lock",
        "System.String",
        "System.Type",
        "System.Reflection.Assembly",
        "System.Reflection.FieldInfo",
        "System.Nullable`1",
        "System.ValueTuple`2",
        "System.ValueTuple`3",
        "System.ValueTuple`4",
        "System.Lazy`1",
        "System.TimeSpan",
        "System.DateTime",
        "System.Version",
        "System.Numerics.Vector2",
        "System.Numerics.Vector3",
        "System.StringComparer",
        "System.Buffers.SearchValues`1",
        "System.Collections.Immutable.ImmutableArray`1",
        "System.Collections.Frozen.FrozenDictionary`2",
        "System.Collections.Frozen.FrozenSet`1",
        // A read-only view shows only the dictionary that it was made over, which nothing else keeps: a field of ours
        // that kept it would count itself.
        "System.Collections.ObjectModel.ReadOnlyDictionary`2",
        // Within a collection, an element declared with a read-only interface is taken at its word.
        "System.Collections.Generic.IReadOnlyList`1",
        "System.Collections.Generic.IReadOnlyDictionary`2",
        "System.Collections.Generic.IReadOnlySet`1",
        "System.Linq.ILookup`2",
        "System.Text.Json.JsonEncodedText",
        "System.Text.Json.JsonSerializerOptions", // read-only from its first use on
        "System.Security.Cryptography.Oid",
        "System.Security.Cryptography.X509Certificates.X509Certificate2",
        "SkiaSharp.SKShader",
        "SkiaSharp.SKBlender",
        "SkiaSharp.SKTypeface",
        "SkiaSharp.SKRuntimeEffect",
        "SkiaSharp.SKSamplingOptions",
        "SkiaSharp.SKColor",
        // Each launch fills its own slot, so the value is the launch's, whatever it is.
        "Engine.PerLaunch`1",
    ];

    // Interfaces whose objects are read as they are: any other interface of the libraries, if a field were declared
    // with it, would count by its name, which no list here holds.
    private static readonly string[] Interfaces =
    [
        "System.Collections.Generic.IEnumerable`1",
        "System.Collections.Generic.IReadOnlyCollection`1",
        "System.Collections.Generic.IReadOnlyList`1",
        "System.Collections.Generic.IReadOnlyDictionary`2",
        "System.Collections.Generic.IReadOnlySet`1",
    ];

    private const string SerializerContext = "System.Text.Json.Serialization.JsonSerializerContext";

    /// <summary>The assemblies that are ours, by name.</summary>
    public static readonly ImmutableArray<string> OwnAssemblies =
    [
        "Engine",
        "Kelzo",
        "Tumblix.Game",
        "Tumblix.Scenes",
        "Tumblix",
        "Tumblix.Playtest",
    ];

    /// <summary>"Type.field" for each such field of the assembly, nested types as "Outer+Inner".</summary>
    public static List<string> MutableIn(string assemblyFile)
    {
        var types = new OwnTypes(assemblyFile);
        using var image = new PEReader(File.OpenRead(assemblyFile));
        var metadata = image.GetMetadataReader();
        var found = new List<string>();
        foreach (var handle in metadata.TypeDefinitions)
        {
            var type = metadata.GetTypeDefinition(handle);
            var typeName = NameOf(metadata, type);
            if (typeName.Contains('<'))
                continue;
            foreach (var fieldHandle in type.GetFields())
            {
                var field = metadata.GetFieldDefinition(fieldHandle);
                var name = metadata.GetString(field.Name);
                var attributes = field.Attributes;
                if (!attributes.HasFlag(FieldAttributes.Static) || attributes.HasFlag(FieldAttributes.Literal))
                    continue;
                if (name.Contains('<') && !name.EndsWith(">k__BackingField", StringComparison.Ordinal))
                    continue;
                if (!attributes.HasFlag(FieldAttributes.InitOnly))
                {
                    found.Add($"{typeName}.{name}");
                    continue;
                }
                var held = field.DecodeSignature(Shapes.Instance, metadata);
                if (types.IsOpen(held))
                    held = HeldBy(assemblyFile, FullName(metadata, type), name);
                if (!types.CannotChange(held))
                    found.Add($"{typeName}.{name}");
            }
        }
        return found;
    }

    // Reading the field makes its type ready first, as the first use of it does. A field that cannot be read, as in a
    // generic type, holds what nobody can tell, and counts.
    private static Shape HeldBy(string assemblyFile, string typeName, string field)
    {
        var type = Assembly.LoadFrom(assemblyFile).GetType(typeName.TrimStart('.'), throwOnError: true)!;
        if (type.ContainsGenericParameters)
            return Shape.Of(Shape.Unknown);
        var value = type.GetField(field, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!
            .GetValue(null);
        // Nothing can be written into no object, nor into an empty array.
        return value is null or Array { Length: 0 } ? Shape.Of(Shape.Primitive) : ShapeOf(value.GetType());
    }

    private static Shape ShapeOf(Type type) =>
        type.IsArray ? Shape.Of(Shape.Array, ShapeOf(type.GetElementType()!))
        : type.IsPrimitive || type.IsEnum || type == typeof(string) ? Shape.Of(Shape.Primitive)
        : new Shape(
            NameOf(type.IsGenericType ? type.GetGenericTypeDefinition() : type),
            [.. type.GenericTypeArguments.Select(ShapeOf)]
        );

    private static string NameOf(Type type) =>
        type.DeclaringType is { } outer ? $"{NameOf(outer)}+{type.Name}" : $"{type.Namespace}.{type.Name}";

    /// <summary>A type as a field declares it: its full name and its type arguments.</summary>
    private sealed record Shape(string Name, ImmutableArray<Shape> Arguments)
    {
        public const string Array = "[]";
        public const string Pointer = "*";
        public const string Parameter = "";
        public const string Primitive = "primitive";
        public const string Unknown = "?";

        public static Shape Of(string name, params Shape[] arguments) => new(name, [.. arguments]);
    }

    // The classes and structs of our assemblies (and of the one being read), and which of them can change.
    private sealed class OwnTypes
    {
        private readonly Dictionary<string, OwnType> _types = [];
        private readonly HashSet<string> _changing = [];

        public OwnTypes(string assemblyFile)
        {
            var folder = Path.GetDirectoryName(assemblyFile)!;
            var files = OwnAssemblies.Select(assembly => Path.Combine(folder, assembly + ".dll")).ToHashSet();
            files.Add(assemblyFile);
            foreach (var file in files)
                Read(file);
            // Whatever holds something that can change can change too, until nothing more is found.
            for (var grew = true; grew; )
            {
                grew = false;
                foreach (var (name, type) in _types)
                    if (!_changing.Contains(name) && !Holds(type))
                        grew |= _changing.Add(name);
            }
        }

        /// <summary>Whether the field's object, not its declared type, tells whether it can change.</summary>
        public bool IsOpen(Shape declared) =>
            declared.Name is "System.Object"
            || Interfaces.Contains(declared.Name)
            || _types.TryGetValue(declared.Name, out var own) && own.Kind == Kind.Interface;

        public bool CannotChange(Shape held) =>
            held.Name switch
            {
                Shape.Array or Shape.Pointer or Shape.Unknown => false,
                Shape.Parameter or Shape.Primitive => true,
                "Engine.PerLaunch`1" => true,
                // The compiler's own read-only list, which a collection expression makes for a read-only interface.
                _ when held.Name.StartsWith(".<>z__ReadOnly", StringComparison.Ordinal) => held.Arguments.All(
                    CannotChange
                ),
                _ when held.Name.StartsWith("System.Collections.Frozen.", StringComparison.Ordinal) =>
                    held.Arguments.All(CannotChange),
                // A delegate's target is a closure, whose state counts where the compiler keeps it.
                _ when held.Name.StartsWith("System.Func`", StringComparison.Ordinal)
                        || held.Name.StartsWith("System.Action", StringComparison.Ordinal) => true,
                _ when _types.TryGetValue(held.Name, out var own) => !_changing.Contains(held.Name)
                    && held.Arguments.All(CannotChange)
                    && own.Kind != Kind.Interface,
                _ => Unchanging.Contains(held.Name) && held.Arguments.All(CannotChange),
            };

        // A class whose fields are all read-only, or a struct (read-only wherever a read-only field holds it), and
        // what they hold cannot change either.
        private bool Holds(OwnType type) =>
            type.Kind switch
            {
                Kind.Unchanging => true,
                Kind.Interface => false,
                _ => (type.Kind == Kind.Struct || !type.Assignable)
                    && (type.Base is null || CannotChange(type.Base))
                    && type.Held.All(CannotChange),
            };

        private void Read(string file)
        {
            using var image = new PEReader(File.OpenRead(file));
            var metadata = image.GetMetadataReader();
            foreach (var handle in metadata.TypeDefinitions)
            {
                var type = metadata.GetTypeDefinition(handle);
                var baseType = BaseOf(metadata, type);
                var kind =
                    type.Attributes.HasFlag(TypeAttributes.Interface) ? Kind.Interface
                    : baseType?.Name is "System.Enum" or "System.MulticastDelegate" or SerializerContext
                        ? Kind.Unchanging
                    : baseType?.Name is "System.ValueType" ? Kind.Struct
                    : Kind.Class;
                var held = new List<Shape>();
                var assignable = false;
                foreach (var fieldHandle in type.GetFields())
                {
                    var field = metadata.GetFieldDefinition(fieldHandle);
                    if (field.Attributes.HasFlag(FieldAttributes.Static))
                        continue;
                    assignable |= !field.Attributes.HasFlag(FieldAttributes.InitOnly);
                    held.Add(field.DecodeSignature(Shapes.Instance, metadata));
                }
                _types[FullName(metadata, type)] = new OwnType(
                    kind,
                    kind == Kind.Struct ? null : baseType,
                    held,
                    assignable
                );
            }
        }

        private sealed record OwnType(Kind Kind, Shape? Base, List<Shape> Held, bool Assignable);

        private enum Kind
        {
            Class,
            Struct,
            Interface,
            Unchanging,
        }
    }

    private static Shape? BaseOf(MetadataReader metadata, TypeDefinition type)
    {
        if (type.BaseType.IsNil)
            return null;
        return type.BaseType.Kind switch
        {
            HandleKind.TypeDefinition => Shape.Of(
                FullName(metadata, metadata.GetTypeDefinition((TypeDefinitionHandle)type.BaseType))
            ),
            HandleKind.TypeReference => Shape.Of(
                FullName(metadata, metadata.GetTypeReference((TypeReferenceHandle)type.BaseType))
            ),
            _ => metadata
                .GetTypeSpecification((TypeSpecificationHandle)type.BaseType)
                .DecodeSignature(Shapes.Instance, metadata),
        };
    }

    // A nested type by the type that holds it, for its namespace is none and its name may be another's too.
    private static string FullName(MetadataReader metadata, TypeDefinition type) =>
        type.GetDeclaringType() is { IsNil: false } outer
            ? $"{FullName(metadata, metadata.GetTypeDefinition(outer))}+{metadata.GetString(type.Name)}"
            : $"{metadata.GetString(type.Namespace)}.{metadata.GetString(type.Name)}";

    private static string FullName(MetadataReader metadata, TypeReference type) =>
        type.ResolutionScope.Kind == HandleKind.TypeReference
            ? $"{FullName(metadata, metadata.GetTypeReference((TypeReferenceHandle)type.ResolutionScope))}+{metadata.GetString(type.Name)}"
            : $"{metadata.GetString(type.Namespace)}.{metadata.GetString(type.Name)}";

    private static string NameOf(MetadataReader metadata, TypeDefinition type)
    {
        var name = metadata.GetString(type.Name);
        var outer = type.GetDeclaringType();
        return outer.IsNil ? name : NameOf(metadata, metadata.GetTypeDefinition(outer)) + "+" + name;
    }

    private sealed class Shapes : ISignatureTypeProvider<Shape, MetadataReader>
    {
        public static readonly Shapes Instance = new();

        public Shape GetArrayType(Shape element, ArrayShape shape) => Shape.Of(Shape.Array, element);

        public Shape GetByReferenceType(Shape element) => element;

        public Shape GetFunctionPointerType(MethodSignature<Shape> signature) => Shape.Of(Shape.Primitive);

        public Shape GetGenericInstantiation(Shape generic, ImmutableArray<Shape> arguments) =>
            generic with
            {
                Arguments = arguments,
            };

        public Shape GetGenericMethodParameter(MetadataReader context, int index) => Shape.Of(Shape.Parameter);

        public Shape GetGenericTypeParameter(MetadataReader context, int index) => Shape.Of(Shape.Parameter);

        public Shape GetModifiedType(Shape modifier, Shape unmodified, bool isRequired) => unmodified;

        public Shape GetPinnedType(Shape element) => element;

        public Shape GetPointerType(Shape element) => Shape.Of(Shape.Pointer, element);

        // Numbers, strings and handles; a field typed object is read as the class.
        public Shape GetPrimitiveType(PrimitiveTypeCode code) =>
            Shape.Of(code == PrimitiveTypeCode.Object ? "System.Object" : Shape.Primitive);

        public Shape GetSZArrayType(Shape element) => Shape.Of(Shape.Array, element);

        public Shape GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte kind) =>
            Shape.Of(FullName(reader, reader.GetTypeDefinition(handle)));

        public Shape GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte kind) =>
            Shape.Of(FullName(reader, reader.GetTypeReference(handle)));

        public Shape GetTypeFromSpecification(
            MetadataReader reader,
            MetadataReader context,
            TypeSpecificationHandle handle,
            byte kind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, context);
    }
}
