using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Tumblix.Tests;

/// <summary>
/// Reads an assembly's metadata for the static fields that hold state of the whole process: those that can be
/// assigned after the type is ready, events and the fields behind properties included, and read-only ones that hold a
/// collection or an object of ours that can change (one with a field that can be assigned, or a collection, in its
/// own class or a base). What the compiler makes for lambdas and the like does not count.
/// </summary>
public static class StaticFields
{
    private static readonly string[] ChangingCollections =
    [
        "System.Collections.Generic.",
        "System.Collections.Concurrent.",
        "System.Runtime.CompilerServices.ConditionalWeakTable",
        "Engine.CallList",
        "Engine.SteppedSet",
    ];

    private const string SerializerContext = "System.Text.Json.Serialization.JsonSerializerContext";

    /// <summary>The assemblies that are ours, by name.</summary>
    public static readonly IReadOnlyList<string> OwnAssemblies =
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
        var changing = ChangingTypes(Path.GetDirectoryName(assemblyFile)!);
        using var image = new PEReader(File.OpenRead(assemblyFile));
        var metadata = image.GetMetadataReader();
        var names = new TypeNames();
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
                if (IsMutable(field, name, names, metadata, changing))
                    found.Add($"{typeName}.{name}");
            }
        }
        return found;
    }

    private static bool IsMutable(
        FieldDefinition field,
        string name,
        TypeNames names,
        MetadataReader metadata,
        HashSet<string> changing
    )
    {
        var attributes = field.Attributes;
        if (!attributes.HasFlag(FieldAttributes.Static) || attributes.HasFlag(FieldAttributes.Literal))
            return false;
        if (name.Contains('<') && !name.EndsWith(">k__BackingField", StringComparison.Ordinal))
            return false;
        return !attributes.HasFlag(FieldAttributes.InitOnly)
            || Changes(field.DecodeSignature(names, metadata), changing);
    }

    private static bool Changes(string held, HashSet<string> changing) =>
        changing.Contains(held)
        || !held.StartsWith("System.Collections.Generic.IReadOnly", StringComparison.Ordinal)
            && ChangingCollections.Any(prefix => held.StartsWith(prefix, StringComparison.Ordinal));

    // Our classes whose objects can change after they are made, by full name.
    private static HashSet<string> ChangingTypes(string folder)
    {
        var names = new TypeNames();
        var classes = new Dictionary<string, (List<string> Held, bool Assignable, string? Base)>();
        foreach (var assembly in OwnAssemblies)
        {
            using var image = new PEReader(File.OpenRead(Path.Combine(folder, assembly + ".dll")));
            var metadata = image.GetMetadataReader();
            foreach (var handle in metadata.TypeDefinitions)
            {
                var type = metadata.GetTypeDefinition(handle);
                var baseName = BaseOf(metadata, type);
                // A generated serializer context is made to be shared by every thread that serializes.
                if (baseName is "System.ValueType" or "System.Enum" or "System.MulticastDelegate" or SerializerContext)
                    continue;
                var held = new List<string>();
                var assignable = false;
                foreach (var fieldHandle in type.GetFields())
                {
                    var field = metadata.GetFieldDefinition(fieldHandle);
                    if (field.Attributes.HasFlag(FieldAttributes.Static))
                        continue;
                    assignable |= !field.Attributes.HasFlag(FieldAttributes.InitOnly);
                    held.Add(field.DecodeSignature(names, metadata));
                }
                classes[FullName(metadata, type)] = (held, assignable, baseName);
            }
        }
        var changing = new HashSet<string>();
        for (var grew = true; grew; )
        {
            grew = false;
            foreach (var (name, (held, assignable, baseName)) in classes)
            {
                if (changing.Contains(name))
                    continue;
                if (
                    assignable
                    || baseName is not null && changing.Contains(baseName)
                    || held.Any(field => Changes(field, changing))
                )
                    grew = changing.Add(name);
            }
        }
        return changing;
    }

    private static string? BaseOf(MetadataReader metadata, TypeDefinition type)
    {
        if (type.BaseType.IsNil)
            return null;
        return type.BaseType.Kind switch
        {
            HandleKind.TypeDefinition => FullName(
                metadata,
                metadata.GetTypeDefinition((TypeDefinitionHandle)type.BaseType)
            ),
            HandleKind.TypeReference => FullName(
                metadata,
                metadata.GetTypeReference((TypeReferenceHandle)type.BaseType)
            ),
            _ => metadata
                .GetTypeSpecification((TypeSpecificationHandle)type.BaseType)
                .DecodeSignature(new TypeNames(), metadata),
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

    /// <summary>The full name of a field's type, without its type arguments.</summary>
    private sealed class TypeNames : ISignatureTypeProvider<string, MetadataReader>
    {
        public string GetArrayType(string element, ArrayShape shape) => element + "[]";

        public string GetByReferenceType(string element) => element;

        public string GetFunctionPointerType(MethodSignature<string> signature) => "";

        public string GetGenericInstantiation(string generic, ImmutableArray<string> arguments) => generic;

        public string GetGenericMethodParameter(MetadataReader context, int index) => "";

        public string GetGenericTypeParameter(MetadataReader context, int index) => "";

        public string GetModifiedType(string modifier, string unmodified, bool isRequired) => unmodified;

        public string GetPinnedType(string element) => element;

        public string GetPointerType(string element) => element + "*";

        public string GetPrimitiveType(PrimitiveTypeCode code) => code.ToString();

        public string GetSZArrayType(string element) => element + "[]";

        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte kind) =>
            FullName(reader, reader.GetTypeDefinition(handle));

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte kind) =>
            FullName(reader, reader.GetTypeReference(handle));

        public string GetTypeFromSpecification(
            MetadataReader reader,
            MetadataReader context,
            TypeSpecificationHandle handle,
            byte kind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, context);
    }
}
