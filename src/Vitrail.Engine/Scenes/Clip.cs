namespace Vitrail.Engine.Scenes;

/// <summary>Confines a node's drawing and input, and its children's, to its rectangle. Negative insets widen the clip.</summary>
public readonly record struct Clip(Insets Insets = default, float Radius = 0);
