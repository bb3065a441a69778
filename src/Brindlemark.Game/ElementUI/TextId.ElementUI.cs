/*
 * Names the numeric keys of the localized texts that the element forms show. Callers hand a key to
 * the Kit builders or to LanguageManager.Text, which look up the wording, so a number changed here
 * must match an entry in the language data. The constants are grouped by the form or subject that
 * uses them, not by number.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int ProduceTitle = 102001;
    public const int ExploreTitle = 102002;
    public const int RemoveTitle = 102003;
    public const int ActivateTitle = 102007;
    public const int Activate = 102008;
    public const int UsesLeft = 102040;
    public const int WatchTimeLeft = 102041;
    public const int TopLevel = 102042;
    public const int FinishNow = 106004;

    public const int JarName = 102015;
    public const int JarDescription = 102016;
    public const int JarTitle = 102017;
    public const int JarOffer = 102018;
    public const int JarCountdown = 102019;
    public const int JarSaleFirst = 102020;
    public const int JarSaleOnce = 102021;

    public const int SpeedUpTitle = 103008;
    public const int SpeedUpQuestion = 103009;
    public const int SpeedUpByWatch = 103020;
    /// <summary>
    /// VideoOffer.Button puts this on the buttons it makes, so a change of wording reaches each
    /// form that offers a video through it.
    /// </summary>
    public const int WatchVideo = 109007;
    public const int NoVideoReady = 109017;

    public const int ChestGoodDescription = 108009;
    public const int ChestCountUnit = 112012;
    public const int ChestTitle = 113001;
    public const int ChestDescription = 113002;
    public const int ChestOpen = 113003;

    public const int LevelUpTitle = 111006;
    public const int LevelUpReward = 111007;
    public const int LevelUpContinue = 111008;
    public const int MilestoneMergedWonder = 128001;
    public const int MilestoneGrownWonder = 128002;
    public const int MilestoneWorkshop = 128003;
    public const int MilestoneContinue = 505018;

    public const int NothingSelected = 199004;
    /// <summary>
    /// GradeItem joins the level straight onto this text, so any space between the two has to be
    /// part of the text itself.
    /// </summary>
    public const int LevelPrefix = 199005;
    public const int UpgradeRewards = 199009;
    public const int DeleteQuestion = 199012;
    public const int DeleteTitle = 199013;
    /// <summary>
    /// This key and the next lie outside the 199xxx range of their neighbours, so do not renumber
    /// them in sequence.
    /// </summary>
    public const int DeleteConfirm = 112006;
    public const int Cancel = 108012;
    public const int WitheredTreeName = 199014;
    public const int WitheredTreeDescription = 199015;
    public const int WitheredPlantName = 199016;
    public const int WitheredPlantDescription = 199017;
    public const int CastleName = 199021;
    public const int CastleDescription = 199022;
}
