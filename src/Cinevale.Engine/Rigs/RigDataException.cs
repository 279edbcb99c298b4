namespace Cinevale.Engine;

/// <summary>A rig definition that cannot be used, naming the rig and what is wrong with it.</summary>
public sealed class RigDataException(string rig, string problem)
    : Exception($"Rig '{rig}': {problem}.");
