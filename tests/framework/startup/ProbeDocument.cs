using Kelzo.Configurations.Filtering;
using Kelzo.Json;

namespace Kelzo.Tests.Startup;

/// <summary>A document that can be handed a text, and that lists the events it raises.</summary>
internal sealed class ProbeDocument : FilterableConfiguration
{
    private readonly string _key;

    public ProbeDocument(string key = "Probe", bool isCached = true)
    {
        (_key, IsCacheEnabled) = (key, isCached);
        Updated += _ => Events.Add("updated");
        ServerResponseReceived += _ => Events.Add("answered");
        ErrorReceived += _ => Events.Add("failed");
        Wake();
    }

    public override string Key => _key;
    public override bool IsCacheEnabled { get; }

    public List<string> Events { get; } = [];

    /// <summary>The member "Value" as it was last read.</summary>
    public object? Value { get; private set; }

    public ProbeDocument Offer(string json)
    {
        var document = new JsonFile();
        document.ParseFromString(json);
        Reload(document);
        return this;
    }

    protected override void LoadFromJsonFile(JsonFile document) => Value = document.Values["Value"];

    protected override void OnVersionChanged(Version previous, Version current) =>
        Events.Add($"{previous} to {current}");
}
