/*
 * Builds the table through which the save graph's objects are read and written field by field,
 * held as plain delegates rather than looked up at run time. Each entry pairs a stored name with a
 * getter that takes the value out of an object and a setter that puts one back. SaveFile hands a
 * map of this type to NrbfWriter when saving and to NrbfReader when loading, so one description
 * has to serve both directions. The class keeps no state of its own: Declare adds its entries to
 * the map it is given and passes the result on.
 */
namespace MathTrail.Data;

using MathTrail.Platform.Serialization;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>
/// The stored fields of every class the save file holds, each class with the fields it declares
/// itself, in declaration order (the order of the file). Written out so that a natively compiled
/// build needs no reflection; a test compares each map with the class's public fields, so a new
/// stored field that is not added here fails the suite by name.
/// </summary>
internal static class SaveFields
{
    /// <summary>
    /// Chains one Fields call per class and returns what the last call gives, so a caller can go on
    /// chaining. The quoted name is a plain string, not tied to the member: renaming a member
    /// changes the two lambdas but not the stored name. Getter and setter must address the same
    /// member, and the compiler won't notice a mix-up between two of one type, such as score and
    /// bestScore. Collections use Dictionary, List or ListOfLists instead of Field. A class lists
    /// only its own fields: for DecimalChoices that is tenBase alone, while choicesParms and
    /// correctIndex stand under Choices.
    /// </summary>
    public static NrbfTypeMap Declare(NrbfTypeMap m) => m
        .Fields<GameData>(f => f
            .Field("currentPlayerId", o => o.currentPlayerId, (o, v) => o.currentPlayerId = v)
            .Dictionary("players", o => o.players, (o, v) => o.players = v))
        .Fields<PlayerPersistable>(f => f
            .Field("playerId", o => o.playerId, (o, v) => o.playerId = v)
            .Field("name", o => o.name, (o, v) => o.name = v)
            .Field("isMale", o => o.isMale, (o, v) => o.isMale = v)
            .Field("characterType", o => o.characterType, (o, v) => o.characterType = v)
            .Field("level", o => o.level, (o, v) => o.level = v)
            .Field("lastSelectedCategory", o => o.lastSelectedCategory, (o, v) => o.lastSelectedCategory = v)
            .List("categories", o => o.categories, (o, v) => o.categories = v)
            .Field("selectedTime", o => o.selectedTime, (o, v) => o.selectedTime = v)
            .Field("timeLimit", o => o.timeLimit, (o, v) => o.timeLimit = v)
            .Dictionary("medals", o => o.medals, (o, v) => o.medals = v)
            .Dictionary("properties", o => o.properties, (o, v) => o.properties = v)
            .Field("msgGameCompletedShown", o => o.msgGameCompletedShown, (o, v) => o.msgGameCompletedShown = v)
            .Field("msgAllStarsCollectedShown", o => o.msgAllStarsCollectedShown, (o, v) => o.msgAllStarsCollectedShown = v)
            .Dictionary("earnedMedals", o => o.earnedMedals, (o, v) => o.earnedMedals = v)
            .List("gameRounds", o => o.gameRounds, (o, v) => o.gameRounds = v)
            .List("currentStage", o => o.currentStage, (o, v) => o.currentStage = v))
        .Fields<CategoryPersistable>(f => f
            .Field("categoryNumber", o => o.categoryNumber, (o, v) => o.categoryNumber = v)
            .Dictionary("stages", o => o.stages, (o, v) => o.stages = v)
            .Dictionary("properties", o => o.properties, (o, v) => o.properties = v))
        .Fields<StagePersistable>(f => f
            .Field("stars", o => o.stars, (o, v) => o.stars = v)
            .Field("bestStars", o => o.bestStars, (o, v) => o.bestStars = v)
            .Field("prevBestStars", o => o.prevBestStars, (o, v) => o.prevBestStars = v)
            .Field("score", o => o.score, (o, v) => o.score = v)
            .Field("bestScore", o => o.bestScore, (o, v) => o.bestScore = v)
            .Field("prevBestScore", o => o.prevBestScore, (o, v) => o.prevBestScore = v)
            .Field("completedTimes", o => o.completedTimes, (o, v) => o.completedTimes = v)
            .Field("stageGoldMedalAchievedTimes", o => o.stageGoldMedalAchievedTimes, (o, v) => o.stageGoldMedalAchievedTimes = v)
            .Field("stageSilverMedalAchievedTimes", o => o.stageSilverMedalAchievedTimes, (o, v) => o.stageSilverMedalAchievedTimes = v)
            .Field("stageBronzeMedalAchievedTimes", o => o.stageBronzeMedalAchievedTimes, (o, v) => o.stageBronzeMedalAchievedTimes = v)
            .Dictionary("properties", o => o.properties, (o, v) => o.properties = v))
        .Fields<GameRoundPersistable>(f => f
            .Field("stageNumber", o => o.stageNumber, (o, v) => o.stageNumber = v)
            .List("problems", o => o.problems, (o, v) => o.problems = v)
            .Field("score", o => o.score, (o, v) => o.score = v)
            .Field("numStars", o => o.numStars, (o, v) => o.numStars = v)
            .Field("date", o => o.date, (o, v) => o.date = v)
            .Field("result", o => o.result, (o, v) => o.result = v))
        .Fields<Problem>(f => f
            .List("questionParams", o => o.questionParams, (o, v) => o.questionParams = v)
            .Field("choices", o => o.choices, (o, v) => o.choices = v)
            .List("answerIndexes", o => o.answerIndexes, (o, v) => o.answerIndexes = v)
            .Field("answerTime", o => o.answerTime, (o, v) => o.answerTime = v))
        .Fields<ProblemDecimalNumbers>(f => f.Field("exprOp", o => o.exprOp, (o, v) => o.exprOp = v))
        .Fields<ProblemEstimation>(f => f.Field("exprOp", o => o.exprOp, (o, v) => o.exprOp = v))
        .Fields<ProblemPrealgebra>(f => f
            .Field("numColumns", o => o.numColumns, (o, v) => o.numColumns = v)
            .Field("numRows", o => o.numRows, (o, v) => o.numRows = v))
        .Fields<Choices>(f => f
            .ListOfLists("choicesParms", o => o.choicesParms, (o, v) => o.choicesParms = v)
            .Field("correctIndex", o => o.correctIndex, (o, v) => o.correctIndex = v))
        .Fields<DecimalChoices>(f => f.Field("tenBase", o => o.tenBase, (o, v) => o.tenBase = v))
        .Fields<GridShapesChoices>(f => f
            .Field("shapeSize", o => o.shapeSize, (o, v) => o.shapeSize = v)
            .Field("innerGrid", o => o.innerGrid, (o, v) => o.innerGrid = v))
        .Fields<ShapesChoices>(f => f
            .Field("shapeSize", o => o.shapeSize, (o, v) => o.shapeSize = v)
            .Field("innerGrid", o => o.innerGrid, (o, v) => o.innerGrid = v));
}
