using System.Text;
using System.Text.Json.Nodes;

namespace Vitrail.Server.Services;

/// <summary>A file of JSON lines. When it is full it becomes "*.old", in place of the one before.</summary>
internal sealed class Journal(string path, long maxBytes = 4 * 1024 * 1024)
{
    private readonly Lock _gate = new();

    public void Append(IEnumerable<JsonNode> records)
    {
        var lines = Encoding.UTF8.GetBytes(string.Concat(records.Select(record => record.ToJsonString() + "\n")));
        lock (_gate)
        {
            var file = new FileInfo(path);
            file.Directory?.Create();
            if (file.Exists && file.Length + lines.Length > maxBytes)
            {
                File.Move(path, path + ".old", overwrite: true);
            }

            File.AppendAllBytes(path, lines);
        }
    }
}
