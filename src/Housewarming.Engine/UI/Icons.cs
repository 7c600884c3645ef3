/*
 * Names glyphs of the icon font by codepoint, so that a widget can set Image.Icon to a constant
 * while All gathers the same numbers for loading. A new icon needs two edits, the constant and its
 * entry in All, because neither is derived from the other. The values lie in Unicode's private use
 * area, where the font alone decides the picture, so another font may draw something else for the
 * same name. None is 0, which Image.Icon keeps for the plain rectangle.
 */
namespace Housewarming.Engine.UI;

/// <summary>Codepoints of the shipped icon font, for <see cref="Image.Icon"/>.</summary>
public static class Icons
{
    public const int Star = 0xF005;
    public const int StarOutline = 0xF006;
    public const int StarHalf = 0xF089;
    public const int Coins = 0xF0D6;
    public const int Dollar = 0xF155;
    public const int Play = 0xF04B;
    public const int Pause = 0xF04C;
    public const int PlayCircle = 0xF144;
    public const int Home = 0xF015;
    public const int List = 0xF03A;
    public const int ListBullets = 0xF0CA;
    public const int Cog = 0xF013;
    public const int VolumeOn = 0xF028;
    public const int VolumeOff = 0xF026;
    public const int Music = 0xF001;
    public const int Check = 0xF00C;
    public const int CheckCircle = 0xF058;
    public const int Close = 0xF00D;
    /// <summary>
    /// A second name for Close, 0xF00D; All lists only Close, so the codepoint appears there once.
    /// </summary>
    public const int Times = Close;
    public const int CloseCircle = 0xF057;
    public const int Lock = 0xF023;
    public const int Unlock = 0xF09C;
    public const int ShoppingCart = 0xF07A;
    public const int Trophy = 0xF091;
    public const int Clock = 0xF017;
    /// <summary>
    /// The four arrows run consecutively from 0xF060 as left, right, up, down. The chevrons do not:
    /// ChevronRight is 0xF054 but ChevronUp is 0xF077, so an offset that picks an arrow cannot pick
    /// a chevron.
    /// </summary>
    public const int ArrowLeft = 0xF060;
    public const int ArrowRight = 0xF061;
    public const int ArrowUp = 0xF062;
    public const int ArrowDown = 0xF063;
    public const int Heart = 0xF004;
    public const int Gift = 0xF06B;
    public const int Film = 0xF008;
    public const int Video = 0xF03D;
    public const int Info = 0xF129;
    public const int InfoCircle = 0xF05A;
    public const int Question = 0xF128;
    public const int QuestionCircle = 0xF059;
    public const int Refresh = 0xF021;
    public const int Undo = 0xF0E2;
    public const int ChevronLeft = 0xF053;
    public const int ChevronRight = 0xF054;
    public const int ChevronUp = 0xF077;
    public const int ChevronDown = 0xF078;
    public const int Bars = 0xF0C9;
    /// <summary>
    /// The highest value here; like the rest it is below 0x10000, so it fits in one UTF-16 char.
    /// </summary>
    public const int HandPointer = 0xF25A;
    public const int HandUp = 0xF0A6;
    public const int HandDown = 0xF0A7;
    public const int Plus = 0xF067;
    public const int Minus = 0xF068;
    public const int User = 0xF007;
    public const int Car = 0xF1B9;
    public const int Bullseye = 0xF140;
    public const int SignOut = 0xF08B;
    public const int PowerOff = 0xF011;
    public const int Circle = 0xF111;
    public const int Warning = 0xF071;
    public const int Camera = 0xF030;
    public const int Share = 0xF1E0;
    public const int ThumbsUp = 0xF164;

    /// <summary>Every codepoint above, for loading the font's glyphs.</summary>
    public static readonly int[] All =
    [
        Star, StarOutline, StarHalf, Coins, Dollar, Play, Pause, PlayCircle, Home, List, ListBullets, Cog,
        VolumeOn, VolumeOff, Music, Check, CheckCircle, Close, CloseCircle, Lock, Unlock, ShoppingCart, Trophy,
        Clock, ArrowLeft, ArrowRight, ArrowUp, ArrowDown, Heart, Gift, Film, Video, Info, InfoCircle, Question,
        QuestionCircle, Refresh, Undo, ChevronLeft, ChevronRight, ChevronUp, ChevronDown, Bars, HandPointer,
        HandUp, HandDown, Plus, Minus, User, Car, Bullseye, SignOut, PowerOff, Circle, Warning, Camera, Share,
        ThumbsUp,
    ];
}
