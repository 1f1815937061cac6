using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Tumblix.Tests;

/// <summary>
/// Reads an assembly's metadata for the static fields that hold state of the whole process: those that can be
/// assigned after the type is ready, events and the fields behind properties included, and read-only ones whose
/// object can change. A read-only field is judged by the type it is declared with, for that is all that a method it
/// is handed to knows: an array can always be written, and another type only if it is listed here as one that cannot
/// change, or is ours and holds nothing but read-only fields of such types. Where the declared type cannot tell (an
/// interface, an object, a delegate, a class that another may derive from, or a type that holds one of these), the
/// field is judged by the object that it holds once its type is ready: a delegate by its target, whose fields are a
/// lambda's captured variables. A file-local type is read as any other; what the compiler makes for lambdas and the
/// like does not count by itself.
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
        "System.TimeSpan",
        "System.DateTime",
        "System.Version",
        "System.Numerics.Vector2",
        "System.Numerics.Vector3",
        "System.StringComparer",
        "System.Text.RegularExpressions.Regex", // what a pattern made, and its own caches
        "System.Buffers.SearchValues`1",
        "System.Collections.Immutable.ImmutableArray`1",
        "System.Collections.Frozen.FrozenDictionary`2",
        "System.Collections.Frozen.FrozenSet`1",
        // A read-only view shows only the dictionary that it was made over, which nothing else keeps: a field of ours
        // that kept it would count itself.
        "System.Collections.ObjectModel.ReadOnlyDictionary`2",
        "System.Linq.ILookup`2", // taken at its word, as an element declared with a read-only interface is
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

    // The name that the compiler gives a file-local type, before the name it was written with.
    private static readonly Regex FileLocal = new(@"^<[^>]*>F[0-9A-F]+__", RegexOptions.CultureInvariant);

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
            // The compiler's own types; a file-local one goes by the name it was written with.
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
                var held = types.Declared(field.DecodeSignature(Shapes.Instance, metadata));
                if (
                    held == Verdict.Changes
                    || held == Verdict.Open && HoldsChanging(types, assemblyFile, FullName(metadata, type), name)
                )
                    found.Add($"{typeName}.{name}");
            }
        }
        return found;
    }

    // Reading the field makes its type ready first, as the first use of it does. A field that cannot be read, as in a
    // generic type, holds what nobody can tell, and counts.
    private static bool HoldsChanging(OwnTypes types, string assemblyFile, string typeName, string field)
    {
        var type = Assembly.LoadFrom(assemblyFile).GetType(typeName.TrimStart('.'), throwOnError: true)!;
        return type.ContainsGenericParameters
            || types.Changes(
                type.GetField(field, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!.GetValue(null)
            );
    }

    private static Shape ShapeOf(Type type) =>
        type.IsArray ? Shape.Of(Shape.Array, ShapeOf(type.GetElementType()!))
        : type.IsPointer ? Shape.Of(Shape.Pointer)
        : typeof(Delegate).IsAssignableFrom(type) ? Shape.Of(Shape.Delegate)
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
        public const string Delegate = "delegate";

        public static Shape Of(string name, params Shape[] arguments) => new(name, [.. arguments]);
    }

    /// <summary>What an object of a type can do, as far as its type tells: the worst of those it holds.</summary>
    private enum Verdict
    {
        Unchanging,
        Open, // the object tells
        Changes,
    }

    private static Verdict Worst(Verdict a, Verdict b) => a > b ? a : b;

    // The classes and structs of our assemblies (and of the one being read), and what an object of each can do.
    private sealed class OwnTypes
    {
        private readonly Dictionary<string, OwnType> _types = [];

        // For an object of exactly that type, rather than of one derived from it.
        private readonly Dictionary<string, Verdict> _exact = [];

        public OwnTypes(string assemblyFile)
        {
            var folder = Path.GetDirectoryName(assemblyFile)!;
            var files = OwnAssemblies.Select(assembly => Path.Combine(folder, assembly + ".dll")).ToHashSet();
            files.Add(assemblyFile);
            foreach (var file in files)
                Read(file);
            foreach (var name in _types.Keys)
                _exact[name] = Verdict.Unchanging;
            // Whatever holds something that can change can change too, until nothing more is found.
            for (var grew = true; grew; )
            {
                grew = false;
                foreach (var (name, type) in _types)
                {
                    var verdict = Worst(_exact[name], Exact(type));
                    grew |= verdict != _exact[name];
                    _exact[name] = verdict;
                }
            }
        }

        /// <summary>What a field declared with the type may hold.</summary>
        public Verdict Declared(Shape held) =>
            held.Name switch
            {
                Shape.Array or Shape.Pointer or Shape.Unknown => Verdict.Changes,
                Shape.Parameter or Shape.Primitive => Verdict.Unchanging,
                "Engine.PerLaunch`1" => Verdict.Unchanging,
                "System.Object" => Verdict.Open,
                // A lazy value is as what it makes.
                "System.Lazy`1" => Declared(held.Arguments[0]),
                _ when IsDelegate(held.Name) || Interfaces.Contains(held.Name) => Verdict.Open,
                // The compiler's own read-only list, which a collection expression makes for a read-only interface.
                _ when held.Name.StartsWith(".<>z__ReadOnly", StringComparison.Ordinal) => Elements(held),
                _ when held.Name.StartsWith("System.Collections.Frozen.", StringComparison.Ordinal) => Elements(held),
                _ when _types.TryGetValue(held.Name, out var own) => own.Kind switch
                {
                    Kind.Interface or Kind.Delegate => Verdict.Open,
                    // An object of a class that may be derived from may have more fields than its class.
                    Kind.Class when !own.Sealed => Worst(Verdict.Open, Of(held)),
                    _ => Of(held),
                },
                _ => Unchanging.Contains(held.Name) ? Elements(held) : Verdict.Changes,
            };

        /// <summary>Whether the object can change, or anything that it holds where its type cannot tell.</summary>
        public bool Changes(object? held) => Changes(held, new HashSet<object>(ReferenceEqualityComparer.Instance));

        private bool Changes(object? held, HashSet<object> seen)
        {
            // Nothing can be written into no object, nor into an empty array.
            if (held is null or Array { Length: 0 } || !seen.Add(held))
                return false;
            if (held is Delegate called)
                return called.GetInvocationList().Any(one => Changes(one.Target, seen));
            var type = held.GetType();
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Lazy<>))
                return Changes(type.GetProperty("Value")!.GetValue(held), seen);
            var shape = ShapeOf(type);
            var verdict =
                // A bare object is a lock, which holds nothing.
                type == typeof(object)
                    ? Verdict.Unchanging
                // A generic type of ours is as the fields of this instance of it hold, not as any type argument could.
                : type.IsGenericType
                && !shape.Name.StartsWith(".<>z__", StringComparison.Ordinal)
                && _types.TryGetValue(shape.Name, out var own)
                && own.Kind is Kind.Class or Kind.Struct
                    ? FieldsOf(type)
                        .Select(field => Declared(ShapeOf(field.FieldType)))
                        .Aggregate(_exact[shape.Name], Worst)
                : Declared(shape);
            // Where its class cannot tell, what its fields hold does.
            return verdict switch
            {
                Verdict.Changes => true,
                Verdict.Unchanging => false,
                _ => FieldsOf(type)
                    .Any(field =>
                        Declared(ShapeOf(field.FieldType)) == Verdict.Open && Changes(field.GetValue(held), seen)
                    ),
            };
        }

        private static IEnumerable<FieldInfo> FieldsOf(Type type)
        {
            const BindingFlags Own =
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            for (var at = type; at is not null; at = at.BaseType)
                foreach (var field in at.GetFields(Own))
                    yield return field;
        }

        private bool IsDelegate(string name) =>
            name == Shape.Delegate
            || name.StartsWith("System.Func`", StringComparison.Ordinal)
            || name.StartsWith("System.Action", StringComparison.Ordinal)
            || _types.TryGetValue(name, out var own) && own.Kind == Kind.Delegate;

        // An object of exactly this type of ours, with its type arguments.
        private Verdict Of(Shape held) => held.Arguments.Select(Declared).Aggregate(_exact[held.Name], Worst);

        // What a collection holds: an element declared with a read-only interface, or as a delegate, is taken at its
        // word, for the reader does not read every element.
        private Verdict Elements(Shape held) =>
            held
                .Arguments.Select(Declared)
                .Select(verdict => verdict == Verdict.Open ? Verdict.Unchanging : verdict)
                .Aggregate(Verdict.Unchanging, Worst);

        // A class whose fields are all read-only, or a struct (read-only wherever a read-only field holds it), is as
        // what its fields and its base hold.
        private Verdict Exact(OwnType type) =>
            type.Kind switch
            {
                Kind.Unchanging => Verdict.Unchanging,
                Kind.Interface or Kind.Delegate => Verdict.Open,
                _ => type
                    .Held.Select(Declared)
                    .Aggregate(
                        type.Kind == Kind.Class && type.Assignable ? Verdict.Changes
                            : type.Base is null ? Verdict.Unchanging
                            : Exactly(type.Base),
                        Worst
                    ),
            };

        // A base class counts as the part of the object that it is, not as something that may be derived from.
        private Verdict Exactly(Shape held) =>
            held.Name == "System.Object" ? Verdict.Unchanging
            : _types.TryGetValue(held.Name, out var own) && own.Kind == Kind.Class ? Of(held)
            : Declared(held);

        private void Read(string file)
        {
            using var image = new PEReader(File.OpenRead(file));
            var metadata = image.GetMetadataReader();
            var written = WrittenByLambdas(image, metadata);
            foreach (var handle in metadata.TypeDefinitions)
            {
                var type = metadata.GetTypeDefinition(handle);
                var typeName = FullName(metadata, type);
                var closure = metadata.GetString(type.Name).StartsWith("<>c__DisplayClass", StringComparison.Ordinal);
                var baseType = BaseOf(metadata, type);
                var kind =
                    type.Attributes.HasFlag(TypeAttributes.Interface) ? Kind.Interface
                    : baseType?.Name is "System.MulticastDelegate" ? Kind.Delegate
                    : baseType?.Name is "System.Enum" or SerializerContext ? Kind.Unchanging
                    : baseType?.Name is "System.ValueType" ? Kind.Struct
                    : Kind.Class;
                var held = new List<Shape>();
                var assignable = false;
                foreach (var fieldHandle in type.GetFields())
                {
                    var field = metadata.GetFieldDefinition(fieldHandle);
                    if (field.Attributes.HasFlag(FieldAttributes.Static))
                        continue;
                    // A lambda's captured variables are fields of its closure, which the compiler leaves assignable.
                    assignable |= closure
                        ? written.Contains($"{typeName}::{metadata.GetString(field.Name)}")
                        : !field.Attributes.HasFlag(FieldAttributes.InitOnly);
                    held.Add(field.DecodeSignature(Shapes.Instance, metadata));
                }
                _types[typeName] = new OwnType(
                    kind,
                    kind == Kind.Struct ? null : baseType,
                    held,
                    assignable,
                    type.Attributes.HasFlag(TypeAttributes.Sealed)
                );
            }
        }

        // The fields that a lambda or a local function stores into, or takes the address of, as "Type::field". The
        // method that makes a lambda fills its closure as it makes it, and is taken to write it no more once it has.
        private static HashSet<string> WrittenByLambdas(PEReader image, MetadataReader metadata)
        {
            var written = new HashSet<string>();
            foreach (var handle in metadata.MethodDefinitions)
            {
                var method = metadata.GetMethodDefinition(handle);
                var owner = metadata.GetString(metadata.GetTypeDefinition(method.GetDeclaringType()).Name);
                if (
                    method.RelativeVirtualAddress == 0
                    || !owner.StartsWith('<') && !metadata.GetString(method.Name).Contains(">g__")
                )
                    continue;
                var il = image.GetMethodBody(method.RelativeVirtualAddress).GetILReader();
                while (il.RemainingBytes > 0)
                {
                    int code = il.ReadByte();
                    if (code == 0xFE)
                        code = 0xFE00 | il.ReadByte();
                    var operand = Operands[(short)code];
                    if (code is Stfld or Ldflda)
                        written.Add(FieldNamed(metadata, MetadataTokens.EntityHandle(il.ReadInt32())));
                    else if (operand == OperandType.InlineSwitch)
                    {
                        var targets = il.ReadInt32();
                        il.Offset += 4 * targets;
                    }
                    else
                        il.Offset += operand switch
                        {
                            OperandType.InlineNone => 0,
                            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar =>
                                1,
                            OperandType.InlineVar => 2,
                            OperandType.InlineI8 or OperandType.InlineR => 8,
                            _ => 4,
                        };
                }
            }
            return written;
        }

        private const int Stfld = 0x7D;
        private const int Ldflda = 0x7C;

        private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (OpCode)field.GetValue(null)!)
            .ToDictionary(code => code.Value, code => code.OperandType);

        private static string FieldNamed(MetadataReader metadata, EntityHandle handle)
        {
            if (handle.Kind == HandleKind.FieldDefinition)
            {
                var field = metadata.GetFieldDefinition((FieldDefinitionHandle)handle);
                return $"{FullName(metadata, metadata.GetTypeDefinition(field.GetDeclaringType()))}::{metadata.GetString(field.Name)}";
            }
            // A field of a generic closure, through its type's instance.
            var reference = metadata.GetMemberReference((MemberReferenceHandle)handle);
            var parent =
                reference.Parent.Kind == HandleKind.TypeSpecification
                    ? metadata
                        .GetTypeSpecification((TypeSpecificationHandle)reference.Parent)
                        .DecodeSignature(Shapes.Instance, metadata)
                        .Name
                    : Shapes.Instance.GetTypeFromHandle(metadata, reference.Parent).Name;
            return $"{parent}::{metadata.GetString(reference.Name)}";
        }

        private sealed record OwnType(Kind Kind, Shape? Base, List<Shape> Held, bool Assignable, bool Sealed);

        private enum Kind
        {
            Class,
            Struct,
            Interface,
            Delegate,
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
        var name = FileLocal.Replace(metadata.GetString(type.Name), "");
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

        public Shape GetTypeFromHandle(MetadataReader reader, EntityHandle handle) =>
            handle.Kind == HandleKind.TypeDefinition
                ? GetTypeFromDefinition(reader, (TypeDefinitionHandle)handle, 0)
                : GetTypeFromReference(reader, (TypeReferenceHandle)handle, 0);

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
