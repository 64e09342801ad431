using System.Net;
using System.Text;

namespace Glimmock.Server.Tests;

/// <summary>
/// Writes a small GeoIP2-style country database (the MaxMind DB format: a binary search tree over the address
/// bits, then the data section, then the metadata) mapping IPv4 networks to country codes, so the service's
/// lookup runs against a real file without shipping one.
/// </summary>
internal static class CountryDatabase
{
    private const int NoData = -1;

    public static void Write(string path, params (string Network, int PrefixLength, string IsoCode)[] networks)
    {
        // Each node holds two children: a node index, NoData, or -(2 + data index) for a record's data.
        var nodes = new List<int[]> { new[] { NoData, NoData } };
        var data = new List<byte[]>();
        foreach (var (network, prefix, code) in networks)
        {
            var bits = IPAddress.Parse(network).GetAddressBytes();
            var node = 0;
            for (var depth = 0; depth < prefix; depth++)
            {
                var bit = (bits[depth / 8] >> (7 - depth % 8)) & 1;
                if (depth == prefix - 1)
                {
                    nodes[node][bit] = -(2 + data.Count);
                    data.Add(Map(("country", Map(("iso_code", Text(code))))));
                    break;
                }
                if (nodes[node][bit] < 0)
                {
                    nodes.Add([NoData, NoData]);
                    nodes[node][bit] = nodes.Count - 1;
                }
                node = nodes[node][bit];
            }
        }

        var offsets = new int[data.Count];
        for (var i = 1; i < data.Count; i++)
            offsets[i] = offsets[i - 1] + data[i - 1].Length;
        using var file = new MemoryStream();
        foreach (var node in nodes)
        {
            foreach (var child in node)
            {
                var record = child >= 0 ? child : child == NoData ? nodes.Count : nodes.Count + 16 + offsets[-child - 2];
                file.Write([(byte)(record >> 16), (byte)(record >> 8), (byte)record]);
            }
        }
        file.Write(new byte[16]);
        foreach (var block in data)
            file.Write(block);
        file.Write([0xAB, 0xCD, 0xEF]);
        file.Write(Encoding.ASCII.GetBytes("MaxMind.com"));
        file.Write(Map(
            ("binary_format_major_version", Unsigned(5, 2)),
            ("binary_format_minor_version", Unsigned(5, 0)),
            ("build_epoch", Extended(2, BigEndian(1_700_000_000, 4))),
            ("database_type", Text("GeoLite2-Country")),
            ("description", Map(("en", Text("test countries")))),
            ("ip_version", Unsigned(5, 4)),
            ("languages", Extended(4, [.. Text("en")], count: 1)),
            ("node_count", Unsigned(6, nodes.Count)),
            ("record_size", Unsigned(5, 24))));
        File.WriteAllBytes(path, file.ToArray());
    }

    private static byte[] Text(string value) => [.. Control(2, Encoding.UTF8.GetByteCount(value)), .. Encoding.UTF8.GetBytes(value)];

    private static byte[] Unsigned(int type, long value)
    {
        var bytes = BigEndian(value, type == 5 ? 2 : 4);
        return [.. Control(type, bytes.Length), .. bytes];
    }

    private static byte[] Map(params (string Key, byte[] Value)[] pairs)
    {
        var bytes = new List<byte>(Control(7, pairs.Length));
        foreach (var (key, value) in pairs)
        {
            bytes.AddRange(Text(key));
            bytes.AddRange(value);
        }
        return [.. bytes];
    }

    // Types past 7 (uint64 is 9, array 11) put 0 in the control byte and the type less 7 in the next.
    private static byte[] Extended(int typeLessSeven, byte[] payload, int? count = null)
        => [(byte)(count ?? payload.Length), (byte)typeLessSeven, .. payload];

    private static byte[] Control(int type, int size) => size < 29 ? [(byte)((type << 5) | size)] : throw new ArgumentOutOfRangeException(nameof(size));

    private static byte[] BigEndian(long value, int width)
    {
        var bytes = new List<byte>();
        for (var shift = (width - 1) * 8; shift >= 0; shift -= 8)
        {
            if (bytes.Count > 0 || ((value >> shift) & 0xFF) != 0)
                bytes.Add((byte)(value >> shift));
        }
        return [.. bytes];
    }
}
