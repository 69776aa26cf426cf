using System.Text;

namespace Engine;

/// <summary>
/// The engine's state and parameter name hash: CRC-32 (IEEE 802.3, reflected polynomial 0xEDB88320,
/// initial value and final xor 0xFFFFFFFF) of the name's UTF-8 bytes, as a signed int. Stable across runs
/// and machines, so designers may store hashes.
/// </summary>
internal static class StateNameHash
{
    const uint Polynomial = 0xEDB88320u;
    static readonly uint[] Table = BuildTable();
    const int StackLimit = 512;

    public static int Of(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        // Short names are encoded on the stack, so hashing them allocates nothing.
        int most = Encoding.UTF8.GetMaxByteCount(name.Length);
        System.Span<byte> bytes = most <= StackLimit ? stackalloc byte[most] : new byte[most];
        int count = Encoding.UTF8.GetBytes(name, bytes);
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes[..count])
            crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return unchecked((int)(crc ^ 0xFFFFFFFFu));
    }

    static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint c = i;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? Polynomial ^ (c >> 1) : c >> 1;
            table[i] = c;
        }
        return table;
    }
}
