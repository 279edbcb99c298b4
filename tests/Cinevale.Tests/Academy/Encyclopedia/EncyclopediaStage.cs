/*
 * Builds a SaveGame with the encyclopedia's panel, profile and badge and drives them through a
 * real FSM. The constructor loads texts and creates the objects before Boot, wakes the panel and
 * the FSM inside it, then starts the profile and badge and runs a frame. After that tests open,
 * close and discover through the methods here.
 */
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Scenes;
using Cinevale.Tests.Content;
using Cinevale.Tests.Save;
using Galvorn.FSM;

namespace Cinevale.Tests.Academy.Encyclopedia;

/// <summary>The save side with the encyclopedia and the state machine that opens and closes it.</summary>
internal sealed class EncyclopediaStage : IDisposable
{
    public EncyclopediaStage(string folder, Action<SaveGame>? beforeStart = null)
    {
        Game = new SaveGame(folder);
        Pictures.Of(Game.Runtime).Root = Path.Combine(ContentFolders.Content, "art");
        ContentFolders.LoadTexts(Game.Runtime);
        Fsm = Game.Add<FSM>();
        Secrets = Game.Add<SecretItemPersistence>();
        (Panel, Profile, Badge) = EncyclopediaObjects.Create(Game.Scene, null);
        // The optional beforeStart runs inside Boot, which lets a test change the game before the
        // stage is finished.
        Game.Boot(
            _ => beforeStart?.Invoke(Game),
            () =>
            {
                Panel.InitAwake(static () => { });
                Fsm.InitAwake(static () => { });
            }
        );
        Profile.InitStart(static () => { });
        Badge.InitStart(static () => { });
        Game.Frame();
    }

    public SaveGame Game { get; }
    public FSM Fsm { get; }
    public SecretItemPersistence Secrets { get; }
    public EncyclopediaPanelPresenter Panel { get; }
    public EncyclopediaCastProfilePresenter Profile { get; }
    public EncyclopediaNotifPresenter Badge { get; }

    public void OpenPanel()
    {
        Fsm.PushState(Panel, TransitionType.SidePanel);
        // A second of frames lets the transition play out before the caller looks at the panel.
        Game.Run(1);
    }

    public void ClosePanel()
    {
        Fsm.PopState(TransitionType.SidePanel);
        Game.Run(1);
    }

    /// <summary>
    /// Throws when the id is not in castList, so open the panel once before asking for an entry.
    /// </summary>
    public EncyclopediaCastView Entry(string classId) => Panel.castList.First(e => e.id == classId);

    public static TalentsModel Class(string classId) =>
        Database.Talents.First(t => t.G2U_ID == classId);

    public void Discover(string classId) =>
        Game.Talents.SaveOpenedTalent(Class(classId), load: false);

    public void Dispose() => Game.Dispose();
}
