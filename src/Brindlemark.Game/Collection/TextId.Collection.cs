/*
 * Names the numbers of texts for the collection book, the player profile and its progress list, so
 * that code can ask for a text by name; the class is partial, so a name may be declared only once
 * across its parts.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int BookTitle = 110001;
    public const int BookRoles = 110101;
    public const int BookResources = 110102;
    public const int BookProps = 110103;
    public const int BookChests = 110104;
    public const int BookItems = 110105;
    public const int BookPlants = 110106;
    public const int BookWonders = 110107;
    /// <summary>
    /// Breaks the run from 110101 to 110107 around it, so a number here cannot be worked out from
    /// its neighbours.
    /// </summary>
    public const int BookUnique = 101007;
    public const int BookAvatarTip = 111009;
    public const int BookSetAvatar = 107010;
    public const int BookStoryTip = 110108;
    public const int BookPlayStory = 110109;
    public const int ProfileTitle = 111001;
    public const int ProfileLevel = 111003;
    public const int ProfileChangeAvatar = 111005;
    public const int ProfileProgress = 111010;
    public const int ProfileMaxLevel = 199018;
    public const int ProgressAreas = 111011;
    public const int ProgressCastle = 111012;
    public const int ProgressWonderItems = 111013;
    public const int ProgressWonders = 111014;
    public const int ProgressWorkshops = 111015;
    public const int ProgressCastleItems = 111016;
    public const int ProgressRoles = 111017;
    public const int ProgressProps = 111018;
    public const int ProgressPlants = 111019;
    public const int ProgressChests = 111020;
    /// <summary>
    /// Follows directly on 110109 of the book, although it stands behind the profile's numbers.
    /// </summary>
    public const int AvatarHint = 110110;
}
