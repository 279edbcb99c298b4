/*
 * Checks what one press of the back key does to the screen stack. City gives each ScreenSlot a
 * stub Screen, starts the FSM, which leaves StudioBuilding alone on the stack, and adds the
 * BackButton. A test sets the state that matters, such as the menu flag, page number, game status
 * or an overlay, then calls Press and reads Shown, the stack from bottom to top joined with " > ".
 */
using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale.Tests.Shell.Bar;

public sealed class BackKeyTests
{
    /// <summary>
    /// Its text is the slot's name, which is what Shown prints. LastData keeps the data of the
    /// latest entry, so a test can see what a screen was opened with.
    /// </summary>
    private sealed class Screen(ScreenSlot slot) : IGFSMState
    {
        public void OnEnter(
            IGFSMState? previous,
            object? customData,
            TransitionCause cause,
            TransitionType type
        ) => LastData = customData;

        public void OnExit(TransitionCause cause, TransitionType type) { }

        public object? LastData { get; private set; }

        public override string ToString() => slot.ToString();
    }

    private sealed class City
    {
        public readonly BarStage Stage = new();
        public readonly FSM Fsm;
        public readonly PlayerPersistence Player;

        public City(bool withEarlyPopUps = true)
        {
            var sources = ScreenStateSources.Of(Stage.Runtime);
            foreach (var slot in Enum.GetValues<ScreenSlot>())
            {
                // Made outside the lambda, so a slot hands out the same stub on each request and
                // its LastData can be read later. Being local to the loop body, it is also a
                // separate variable for each slot.
                var screen = new Screen(slot);
                sources.Provide(slot, () => screen);
            }
            Player = Stage.Add<PlayerPersistence>(new Node("Player").With(new PlayerPersistence()));
            Fsm = Stage.Add<FSM>(new Node("FSM").With(new FSM { isLogged = false }));
            Stage.Add<BackButton>(new Node("Back").With(new BackButton()));
            Stage.Do(() => Fsm.InitAwake(() => { }));
            // The update popup is registered apart from the rest.
            if (withEarlyPopUps)
                Stage.Do(Fsm.registerEarly);
            Stage.Run(BarStage.Step);
        }

        public string Shown => string.Join(" > ", Fsm.Stack);

        /// <summary>
        /// The slot must be registered already. PopUpUpdate is so only when City was built with
        /// early popups.
        /// </summary>
        public void Open(ScreenSlot slot, TransitionType type = TransitionType.PopUp) =>
            Stage.Do(() => Fsm.PushState(Fsm.State(slot)!, type));

        /// <summary>
        /// The key is held for one step and released for another. Without the release, a following
        /// Press would not be a new key press.
        /// </summary>
        public void Press(Key key = Key.Escape)
        {
            var input = Stage.Runtime.Services.Get<InputRouter>();
            input.KeyDown(key);
            Stage.Run(BarStage.Step);
            input.KeyUp(key);
            Stage.Run(BarStage.Step);
        }
    }

    [Fact]
    public void On_a_building_the_key_closes_the_menu_then_asks_to_leave_then_closes_that_question()
    {
        var city = new City();
        city.Fsm.isMenuSection.Value = true;

        city.Press();
        Assert.False(city.Fsm.isMenuSection.Value);
        Assert.Equal("StudioBuilding", city.Shown);

        // Backspace has to act just as Escape does.
        city.Press(Key.Backspace);
        Assert.Equal("StudioBuilding > PopUpLeave", city.Shown);

        city.Press();
        Assert.Equal("StudioBuilding", city.Shown);
    }

    [Fact]
    public void On_an_empty_stack_an_unregistered_popup_is_no_match_and_the_key_asks_to_leave()
    {
        // The stack has no top screen and the update popup has no registered state. Two missing
        // screens must not be taken for a match, or the key would try to close a popup that is not
        // there.
        var city = new City(withEarlyPopUps: false);
        city.Stage.Do(() => city.Fsm.PopState(TransitionType.Building));
        Assert.Equal("", city.Shown);

        city.Press();

        Assert.Equal("PopUpLeave", city.Shown);
    }

    [Theory]
    [InlineData(GameStatus.TUTORIAL)]
    [InlineData(GameStatus.TUTORIALEVOLVE)]
    [InlineData(GameStatus.PRESTIGE)]
    public void Outside_the_normal_game_the_key_does_nothing(GameStatus status)
    {
        var city = new City();
        city.Player.gameStatus = status;
        // In the normal game the first press would close this menu, so the flag staying true shows
        // that the key was ignored.
        city.Fsm.isMenuSection.Value = true;

        city.Press();

        Assert.True(city.Fsm.isMenuSection.Value);
        Assert.Equal("StudioBuilding", city.Shown);
    }

    [Theory]
    [InlineData(ScreenSlot.PanelSetting, TransitionType.SidePanel)]
    [InlineData(ScreenSlot.PopUpBundle, TransitionType.PopUp)]
    [InlineData(ScreenSlot.PopUpUpdate, TransitionType.PopUp)]
    public void Panels_and_popups_are_popped_and_the_menu_below_stays_open(
        ScreenSlot slot,
        TransitionType type
    )
    {
        // Opening the menu as well checks the order: the press must be spent on the top screen and
        // leave the menu for the next one.
        var city = new City();
        city.Fsm.isMenuSection.Value = true;
        city.Open(slot, type);

        city.Press();

        Assert.Equal("StudioBuilding", city.Shown);
        Assert.True(city.Fsm.isMenuSection.Value);
    }

    [Theory]
    [InlineData(BackKeyRules.ResearchPage, "ResearchBuilding")]
    [InlineData(4, "StoreBuilding")]
    public void The_research_popup_returns_to_the_factory_only_when_the_city_shows_it(
        int page,
        string shown
    )
    {
        var city = new City();
        // The page number decides the outcome: on ResearchPage the key leads to ResearchBuilding,
        // on page 4 to StoreBuilding. In both cases the building stands alone, so the popup and
        // the former StudioBuilding are gone.
        city.Fsm.buildingNumber.Value = page;
        city.Open(ScreenSlot.PopUpResearch);

        city.Press();

        Assert.Equal(shown, city.Shown);
    }

    [Fact]
    public void The_trophy_popup_returns_to_the_hall_on_a_cleared_stack_with_its_flag()
    {
        var city = new City();
        city.Open(ScreenSlot.PopUpTrophy);

        city.Press();

        Assert.Equal("TrophyBuilding", city.Shown);
        // The hall must be entered with true as its custom data, not merely be shown.
        Assert.Equal(true, ((Screen)city.Fsm.stateBuilding[0]!).LastData);
    }

    [Fact]
    public void A_showing_overlay_is_closed_before_any_screen_rule()
    {
        var city = new City();
        var closed = 0;
        // Returns true on the first call and false afterwards, like an overlay that closes once.
        // The first press is therefore used up by the overlay, and the second passes on to the
        // error popup and pops it.
        city.Stage.Runtime.Find<BackButton>()!.Overlays.Add(() => ++closed == 1);
        city.Open(ScreenSlot.PopUpError);

        city.Press();
        Assert.Equal("StudioBuilding > PopUpError", city.Shown);

        city.Press();
        Assert.Equal("StudioBuilding", city.Shown);
    }
}
