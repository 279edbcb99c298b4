/*
 * Checks that a holder with a CharactersView shrinks and rises while FSM.isMenuSection is true and
 * returns to scale 1 and height 0 once it is false.
 */
using Cinevale.Engine;

namespace Cinevale.Tests.Academy.Figures;

public sealed class CharactersViewTests
{
    [Fact]
    public void The_figures_rise_and_shrink_while_a_menu_is_open_and_come_back_when_it_closes()
    {
        using var stage = new FigureStage();
        var fsm = new Node("FSM").With(new FSM());
        stage.Scene.Add(fsm);
        var holder = new Node("Characters");
        stage.Root.Add(holder);
        holder.AddComponent<CharactersView>();
        stage.Frame();
        var menu = fsm.RequireComponent<FSM>().isMenuSection;

        menu.Value = true;
        stage.Run(0.25f);
        // Turning the flag off and on again after 0.25 seconds interrupts the move, so the scale
        // read here must lie part way; the 0.6 seconds that follow are enough to finish it.
        menu.Value = false;
        stage.Frame();
        var midway = holder.LocalScale.X;
        menu.Value = true;
        stage.Run(0.6f);

        Assert.InRange(midway, CharactersView.OpenScale, 0.99f);
        Assert.Equal(CharactersView.OpenScale, holder.LocalScale.X, 3);
        Assert.Equal(CharactersView.OpenScale, holder.LocalScale.Y, 3);
        Assert.Equal(
            CharactersView.OpenHeight * Canvas.UnitsPerWorldUnit,
            holder.WorldPosition.Y,
            1
        );

        menu.Value = false;
        stage.Run(0.6f);

        Assert.Equal(1, holder.LocalScale.X, 3);
        Assert.Equal(0, holder.WorldPosition.Y, 1);
    }
}
