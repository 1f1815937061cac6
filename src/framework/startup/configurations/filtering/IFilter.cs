namespace Kelzo.Configurations.Filtering;

/// <summary>Turns its member of a document's "Filters" into overrides for that document.</summary>
public interface IFilter
{
    void Process(FilterableConfiguration? configuration, object? data);
}
