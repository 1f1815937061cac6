/*
 * Hashes a file's content through one shared routine, Digest, which opens the file, streams it
 * into the function it is given and formats the result. The methods named after an algorithm pass
 * that algorithm's static HashData. Hash finds its algorithm by reflection instead and passes
 * ComputeHash of an instance that it disposes afterwards.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Security.Cryptography;

namespace Kelzo.Downloads;

/// <summary>Digests of files on disk, as lower-case hexadecimal; empty for a file that is not there.</summary>
public static class CryptographyHelper
{
    public const string MethodInfoArgName = "Create";

    public static string Md5(string filename) => Digest(filename, MD5.HashData);

    public static string Sha1(string filename) => Digest(filename, SHA1.HashData);

    public static string Sha256(string filename) => Digest(filename, SHA256.HashData);

    public static string Sha512(string filename) => Digest(filename, SHA512.HashData);

    /// <summary>With the algorithm that <typeparamref name="T"/>'s own parameterless "Create" makes.</summary>
    public static string Hash<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] T>(
        string filename
    )
        where T : HashAlgorithm
    {
        // Only a parameterless Create declared on T itself matches, so an overload that takes an
        // algorithm name is passed over. A type without one throws before the file is looked at.
        var create =
            typeof(T).GetMethod(
                MethodInfoArgName,
                BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly,
                Type.EmptyTypes
            ) ?? throw new MissingMethodException(typeof(T).FullName, MethodInfoArgName);
        using var algorithm = (HashAlgorithm)create.Invoke(null, null)!;
        return Digest(filename, algorithm.ComputeHash);
    }

    private static string Digest(string filename, Func<Stream, byte[]> hash)
    {
        if (!Engine.Files.Exists(filename))
            return "";
        using var stream = new FileStream(filename, FileMode.Open, FileAccess.Read, FileShare.Read);
        return Convert.ToHexStringLower(hash(stream));
    }
}
