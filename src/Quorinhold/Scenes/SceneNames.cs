/*
 * Keeps the scene names in one place, so that loaders and services agree on them.
 */
namespace Quorinhold.Scenes;

static class SceneNames
{
    public const string Loading = "Loading";
    public const string MainMenu = "MainMenu";
    public const string PersianBoard = "Game";
    public const string EnglishBoard = "GameEn1";
    public const string DailyBoard = "daily";
}
