namespace Kelzo.Configurations;

/// <summary>Something that is handed its configuration.</summary>
public interface IConfigurable<in T>
{
    T Configuration { set; }
}
