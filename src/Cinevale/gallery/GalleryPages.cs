using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Scenes.Title;
using Cinevale.Ui;

namespace Cinevale.Gallery;

/// <summary>
/// Every page the gallery shows. Pages are recipes, not running state, so one list serves every engine; a feature
/// adds its own page by calling <see cref="Register"/> from its entry in <see cref="RegisterBuiltIn"/>.
/// </summary>
public static class GalleryPages
{
    private static readonly List<GalleryPage> pages = [];
    private static readonly Lock gate = new();

    static GalleryPages() => RegisterBuiltIn();

    public static IReadOnlyList<GalleryPage> All
    {
        get
        {
            lock (gate)
                return [.. pages];
        }
    }

    /// <summary>Adds a page, or replaces the page of the same name.</summary>
    public static void Register(
        string name,
        IReadOnlyList<string> faces,
        Action<Scene, string> build
    )
    {
        if (faces.Count == 0)
            throw new ArgumentException(
                $"The gallery page '{name}' needs at least one face.",
                nameof(faces)
            );
        lock (gate)
        {
            pages.RemoveAll(p => p.Name == name);
            pages.Add(new GalleryPage(name, faces, build));
        }
    }

    private static void RegisterBuiltIn()
    {
        Register(UiGallery.Name, UiGallery.Faces, UiGallery.Build);
        Register(StartupGallery.Name, StartupGallery.Faces, StartupGallery.Build);
        Register(TopBarGallery.Name, TopBarGallery.Faces, TopBarGallery.Build);
        Register(ToastGallery.Name, ToastGallery.Faces, ToastGallery.Build);
        Register(CityGallery.Name, CityGallery.Faces, CityGallery.Build);
        Register(PopUpGallery.Name, PopUpGallery.Faces, PopUpGallery.Build);
        Register(ShopGallery.Name, ShopGallery.Faces, ShopGallery.Build);
        Register(AcademyGallery.Name, AcademyGallery.Faces, AcademyGallery.Build);
        Register(FiguresGallery.Name, FiguresGallery.Faces, FiguresGallery.Build);
        Register(HiddenGallery.Name, HiddenGallery.Faces, HiddenGallery.Build);
        Register(TrophyGallery.Name, TrophyGallery.Faces, TrophyGallery.Build);
        Register(LessonGallery.Name, LessonGallery.FaceNames, LessonGallery.Build);
        Register(
            ServicesGallery.PopUpsName,
            ServicesGallery.PopUpFaces,
            ServicesGallery.BuildPopUps
        );
    }
}
