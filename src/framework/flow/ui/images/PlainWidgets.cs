using Engine.Ui;

namespace Kelzo.UI;

// The toolkit's own widgets under the framework's names, by which its screens look for them.

public class KUILayoutElement : LayoutElement;

public class KUIScrollRect : ScrollView;

[Needs<Image>]
public class KUIMask : Mask;

public class KUIRectMask2D : RectMask;

public class KUISliderHandle : KUIImage;
