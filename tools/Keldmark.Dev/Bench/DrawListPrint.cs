using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Keldmark.Dev;

/// <summary>A fingerprint of many draw lists: their vertices, indices and calls, byte for byte. A change that is only
/// meant to draw faster must leave it as it is.</summary>
sealed class DrawListPrint : IDisposable
{
    readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    // Textures are told apart by the order in which the lists first use them, which does not change from run to run.
    readonly Dictionary<Texture, int> textures = [];

    public void Add(DrawList list)
    {
        hash.AppendData(BitConverter.GetBytes(list.Vertices.Length));
        hash.AppendData(MemoryMarshal.AsBytes(list.Vertices));
        hash.AppendData(MemoryMarshal.AsBytes(list.Indices));
        foreach (var call in list.Calls)
        {
            if (!textures.TryGetValue(call.Texture, out var texture))
                textures[call.Texture] = texture = textures.Count;
            var clip = call.Clip;
            ReadOnlySpan<float> area = [clip.X, clip.Y, clip.Width, clip.Height];
            ReadOnlySpan<int> numbers = [texture, call.FirstIndex, call.IndexCount];
            hash.AppendData(MemoryMarshal.AsBytes(area));
            hash.AppendData(MemoryMarshal.AsBytes(numbers));
        }
    }

    public string Finish() => Convert.ToHexStringLower(hash.GetHashAndReset())[..12];

    public void Dispose() => hash.Dispose();
}
