/*
 * Chooses per axis whether ContentSizeFitter leaves a size alone or fits it.
 */
namespace MathTrail.Platform.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }
