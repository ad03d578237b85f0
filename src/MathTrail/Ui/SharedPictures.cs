namespace MathTrail.Ui;

/// <summary>Pictures several rooms show.</summary>
public static class SharedPictures
{
    /// <summary>A full star: the round's lives, the stage's stars, the logo.</summary>
    public const string STAR_FULL = "Img/Misc/Stars/star@2x@2x";
}
