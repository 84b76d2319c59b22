namespace Vitrail.Engine.Kit;

/// <summary>A whole screen on a ground that takes all input. Nodes added to it are measured in design units.</summary>
public class Page : Node
{
    /// <param name="ground">Paper by default.</param>
    public Page(Node? ground = null)
    {
        Body = new DesignFrame("Body") { (ground ?? new Box(Theme.Paper)).Fill().Blocking() };
        Insert(0, Body);
        this.Fill();
    }

    public DesignFrame Body { get; }

    public override void Add(Node? child) => Body.Add(child);
}
