using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Tumblix.Tests;

/// <summary>
/// Reads an assembly's metadata for the static fields that hold state of the whole process: those that can be
/// assigned after the type is ready, events and the fields behind properties included, and read-only ones that hold a
/// collection that can change. What the compiler makes for lambdas and the like does not count.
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

    /// <summary>"Type.field" for each such field of the assembly, nested types as "Outer+Inner".</summary>
    public static List<string> MutableIn(string assemblyFile)
    {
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
                if (IsMutable(field, name, names, metadata))
                    found.Add($"{typeName}.{name}");
            }
        }
        return found;
    }

    private static bool IsMutable(FieldDefinition field, string name, TypeNames names, MetadataReader metadata)
    {
        var attributes = field.Attributes;
        if (!attributes.HasFlag(FieldAttributes.Static) || attributes.HasFlag(FieldAttributes.Literal))
            return false;
        if (name.Contains('<') && !name.EndsWith(">k__BackingField", StringComparison.Ordinal))
            return false;
        if (!attributes.HasFlag(FieldAttributes.InitOnly))
            return true;
        var held = field.DecodeSignature(names, metadata);
        return !held.StartsWith("System.Collections.Generic.IReadOnly", StringComparison.Ordinal)
            && ChangingCollections.Any(prefix => held.StartsWith(prefix, StringComparison.Ordinal));
    }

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

        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte kind)
        {
            var type = reader.GetTypeDefinition(handle);
            return $"{reader.GetString(type.Namespace)}.{reader.GetString(type.Name)}";
        }

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte kind)
        {
            var type = reader.GetTypeReference(handle);
            return $"{reader.GetString(type.Namespace)}.{reader.GetString(type.Name)}";
        }

        public string GetTypeFromSpecification(
            MetadataReader reader,
            MetadataReader context,
            TypeSpecificationHandle handle,
            byte kind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, context);
    }
}
