namespace SlotsGame.Commom;

public partial class SlotReelSpinner
{
    /// <summary>A cell of a scrolling reel.</summary>
    public class ReelCell : SpinerCell
    {
        public ReelCell()
        {
        }

        public ReelCell(Node obj) => Obj = obj;

        public ReelCell(Node obj, int dataIndex, int viewIndex, int layoutIndex)
        {
            Obj = obj;
            DataIndex = dataIndex;
            ViewIndex = viewIndex;
            LayoutIndex = layoutIndex;
        }

        /// <summary>Not used.</summary>
        public Vector3 targetPos { get; set; }

        /// <summary>The size of the cell's rectangle on the axis; 0 without an object.</summary>
        public float GetSizeDir(Axis axis) => Obj is { } obj ? obj.Size[(int)axis] : 0;

        /// <summary>Replaces the position component on the axis by what the updater makes of it.</summary>
        public void UpdateObjPos(Axis axis, Func<float, float> updater)
        {
            if (Obj is not { } obj)
                return;

            var position = obj.LocalPosition;
            position[(int)axis] = updater(position[(int)axis]);
            obj.LocalPosition = position;
        }
    }
}
