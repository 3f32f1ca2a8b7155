namespace Housecat.Engine.Services;

/// <summary>Links for tests: checks addresses like the real service and keeps the ones it would open.</summary>
public sealed class RecordingLinks(Logger log) : ILinks
{
    public List<string> Opened { get; } = new();

    public bool Open(string? address)
    {
        var checkedAddress = LinkPolicy.Check(address, log);
        if (checkedAddress is not null)
        {
            Opened.Add(checkedAddress);
        }

        return checkedAddress is not null;
    }
}
