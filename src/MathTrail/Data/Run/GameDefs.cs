namespace MathTrail.Data.Run;
/// <summary>Game-wide constants. Colours are 0xRRGGBB integers (alpha 1 when turned into a colour).</summary>
public static class GameDefs
{
    // Sizes and rules
    public const int NUM_STAGES_PER_WORLD = 25;
    public const int NUM_QUESTIONS = 10;
    public const int SCORE_PER_QUESTION = 10000;
    public const int LEVEL_MAX = 12;
    public const int MAX_STORED_GAME_ROUNDS = 25;
    /// <summary>The longest player name, in characters as a reader counts them.</summary>
    public const int NAME_MAX_LENGTH = 16;
    public const int SILVER_MEDAL_SCORE_GAP = 1000;
    public const int BRONZE_MEDAL_SCORE_GAP = 2000;

    // Category ids, as written in the stages file's mathCategory attribute (there are no ids 3 and 4)
    public const int CATEGORY_NUMBERS = 1;
    public const int CATEGORY_ADDITION = 2;
    public const int CATEGORY_SUBTRACTION = 5;
    public const int CATEGORY_MIXED_ARITHMETICS = 6;
    public const int CATEGORY_PUZZLE = 7;
    public const int CATEGORY_MULTIPLICATION = 8;
    public const int CATEGORY_DIVISION = 9;
    public const int CATEGORY_DECIMAL_NUMBERS = 10;
    public const int CATEGORY_ESTIMATION = 11;
    public const int CATEGORY_COMPARISON = 12;
    public const int CATEGORY_SMALL_MIX = 100;
    public const int CATEGORY_FINAL_MIX = 200;

    /// <summary>Every category id in use, in ascending order.</summary>
    public static readonly int[] CATEGORY_IDS =
    {
        CATEGORY_NUMBERS, CATEGORY_ADDITION, CATEGORY_SUBTRACTION, CATEGORY_MIXED_ARITHMETICS,
        CATEGORY_PUZZLE, CATEGORY_MULTIPLICATION, CATEGORY_DIVISION, CATEGORY_DECIMAL_NUMBERS,
        CATEGORY_ESTIMATION, CATEGORY_COMPARISON, CATEGORY_SMALL_MIX, CATEGORY_FINAL_MIX,
    };

    // Timings (seconds)
    public const float COUNT_DOWN_TIME = 0.8f;
    public const float DEFAULT_FADE_DURATION = 0.2f;
    public const float RESULT_ANIMATION_TIME = 1.5f;

    // Colours
    public const int BROWN_COLOR = 0x7C5333;
    public const int DARK_BROWN_COLOR = 0x3E2B1E;
    public const int DARK_GAME_COLOR = 0x1F1F1F;
    public const int BLACK = 0x000000;
    public const int WHITE = 0xFFFFFF;
    public const int DARK_TEXT_COLOR = DARK_GAME_COLOR;
    public const int TABLE_SEPARATOR_COLOR = 0x7F7467;

    /// <summary>Indexed by a disc's colour number: light blue, dark grey, yellow, purple.</summary>
    public static readonly int[] DISC_COLORS = { 0x55C5FF, 0x444A4F, 0xF4E718, 0xB94199 };

    // Font resource keys
    public const string FONT_1 = "Fonts/OpenSans-ExtraBold";
    public const string FONT_2 = "Fonts/OpenSans-Bold";
    public const string FONT_3 = "Fonts/OpenSans-SemiBold";
    public const string FONT_4 = "Fonts/OpenSans-Regular";
    public const string FONT_5 = "Fonts/OpenSans-RegularItalic";
}
