using Kelzo.ZKWGTModules;

namespace Tumblix.Scenes;

/// <summary>A module that a backdrop's levels may name, and how that backdrop builds it under the name.</summary>
internal sealed record ModuleKind(string Name, Func<ModuleKit, string, ModulePrefab> Build);
