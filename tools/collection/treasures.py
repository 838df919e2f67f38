"""The treasure pictures: one drawing for each kind of treasure, in the paints of the treasure. 160x160, drawn as the
rooms' furniture is, soft contact shadow below, a rarer treasure with a glow behind it."""

from pathlib import Path

ART = Path(__file__).resolve().parents[2] / "art" / "Treasures"

S = 'stroke="{r}" stroke-width="4"'


def shapes(b, r, a):
    s = S.format(r=r)
    return {
        "pot": f'<path d="M50 80h60l-8 56H58Z" fill="{b}" {s}/><rect x="44" y="70" width="72" height="14" rx="5" fill="{a}" {s}/><path d="M80 70q-20-30-6-50M80 70q14-34 30-40M80 70q-30-10-36-30" fill="none" stroke="#4c8a2e" stroke-width="6"/><circle cx="74" cy="22" r="8" fill="#8fd16a" stroke="#4c8a2e" stroke-width="3"/><circle cx="110" cy="30" r="8" fill="#8fd16a" stroke="#4c8a2e" stroke-width="3"/><circle cx="44" cy="40" r="8" fill="#8fd16a" stroke="#4c8a2e" stroke-width="3"/>',
        "lantern": f'<path d="M80 14v12" stroke="{r}" stroke-width="4"/><rect x="62" y="26" width="36" height="10" rx="3" fill="{r}"/><path d="M56 40q24-10 48 0l-4 76q-20 8-40 0Z" fill="{b}" {s}/><path d="M66 46v64M80 44v70M94 46v64" stroke="{a}" stroke-width="3" opacity=".8"/><rect x="62" y="118" width="36" height="10" rx="3" fill="{r}"/><circle cx="80" cy="80" r="12" fill="#fff3a0" opacity=".9"/>',
        "bench": f'<rect x="24" y="52" width="112" height="34" rx="8" fill="{b}" {s}/><path d="M30 64h100M30 76h100" stroke="{a}" stroke-width="3"/><rect x="20" y="88" width="120" height="16" rx="5" fill="{a}" {s}/><path d="M34 104v30M126 104v30" stroke="{r}" stroke-width="8"/>',
        "parasol": f'<path d="M80 40v96" stroke="{r}" stroke-width="6"/><path d="M16 62q64-60 128 0Z" fill="{b}" {s}/><path d="M48 62q32-50 64 0M80 14v48" fill="none" stroke="{a}" stroke-width="5"/><rect x="60" y="128" width="40" height="10" rx="4" fill="{r}"/>',
        "rug": f'<path d="M14 104l34-40h64l34 40Z" fill="{b}" {s}/><path d="M40 96l20-24h40l20 24Z" fill="{a}" stroke="{r}" stroke-width="3"/><path d="M14 104l-4 10M40 104l-3 10M66 104v10M94 104v10M120 104l3 10M146 104l4 10" stroke="{r}" stroke-width="3"/>',
        "cushion": f'<path d="M24 60q56-22 112 0q10 30 0 60q-56 22-112 0q-10-30 0-60Z" fill="{b}" {s}/><circle cx="80" cy="90" r="10" fill="{a}" stroke="{r}" stroke-width="3"/><path d="M24 60l-10-8M136 60l10-8M24 120l-10 8M136 120l10 8" stroke="{r}" stroke-width="5"/>',
        "table": f'<ellipse cx="80" cy="62" rx="58" ry="16" fill="{b}" {s}/><path d="M44 74l-10 62M116 74l10 62M80 78v58" stroke="{r}" stroke-width="7"/><ellipse cx="80" cy="58" rx="30" ry="6" fill="{a}"/>',
        "vase": f'<path d="M64 24h32v14q24 20 18 62q-6 30-34 34q-28-4-34-34q-6-42 18-62Z" fill="{b}" {s}/><path d="M50 88q30 12 60 0" fill="none" stroke="{a}" stroke-width="6"/><rect x="60" y="18" width="40" height="10" rx="4" fill="{a}" {s}/>',
        "chime": f'<path d="M36 24h88" stroke="{r}" stroke-width="8"/><path d="M80 14v10M48 24v50M66 24v70M94 24v60M112 24v44" stroke="{r}" stroke-width="2"/><rect x="42" y="70" width="12" height="40" rx="5" fill="{b}" {s}/><rect x="60" y="90" width="12" height="40" rx="5" fill="{a}" {s}/><rect x="88" y="80" width="12" height="40" rx="5" fill="{b}" {s}/><rect x="106" y="64" width="12" height="40" rx="5" fill="{a}" {s}/>',
        "birdbath": f'<path d="M24 58q56 34 112 0Z" fill="{b}" {s}/><ellipse cx="80" cy="58" rx="56" ry="10" fill="#9fd8ff" stroke="{r}" stroke-width="3"/><path d="M70 76h20l6 50H64Z" fill="{a}" {s}/><rect x="50" y="124" width="60" height="12" rx="5" fill="{b}" {s}/><path d="M104 50q6-14 18-10l-6 6q4 4 0 8Z" fill="#ffd24d" stroke="#b8860b" stroke-width="2"/>',
        "lounger": f'<path d="M20 96h80l34-46 12 8-30 48H20Z" fill="{b}" {s}/><path d="M30 96h66" stroke="{a}" stroke-width="6"/><path d="M30 106l-6 28M92 106l6 28M124 90l10 44" stroke="{r}" stroke-width="6"/>',
        "teaset": f'<rect x="20" y="110" width="120" height="12" rx="6" fill="{a}" {s}/><path d="M40 70q0-26 30-26t30 26v34H40Z" fill="{b}" {s}/><path d="M100 76q20 0 16 18M40 80q-18-6-20 14" fill="none" stroke="{r}" stroke-width="5"/><circle cx="70" cy="40" r="6" fill="{a}" {s}/><path d="M108 92h20v16q-10 6-20 0Z" fill="{b}" {s}/>',
        "frame": f'<rect x="26" y="24" width="108" height="108" rx="6" fill="{r}"/><rect x="36" y="34" width="88" height="88" rx="3" fill="{a}"/><path d="M36 104l26-28 20 20 16-14 26 26v14H36Z" fill="{b}"/><circle cx="102" cy="56" r="10" fill="#ffd24d"/>',
        "clock": f'<circle cx="80" cy="76" r="52" fill="{b}" {s}/><circle cx="80" cy="76" r="40" fill="{a}" stroke="{r}" stroke-width="3"/><path d="M80 76V48M80 76l20 12" stroke="{r}" stroke-width="6"/><circle cx="80" cy="76" r="5" fill="{r}"/>',
        "shelf": f'<rect x="30" y="18" width="100" height="118" rx="6" fill="{b}" {s}/><path d="M30 56h100M30 96h100" stroke="{r}" stroke-width="4"/><rect x="40" y="30" width="10" height="26" fill="{a}"/><rect x="54" y="34" width="10" height="22" fill="#ff8a7a"/><circle cx="108" cy="44" r="10" fill="{a}"/><rect x="44" y="70" width="30" height="26" rx="4" fill="#8fd16a"/><rect x="96" y="104" width="24" height="32" rx="4" fill="{a}"/>',
        "pouffe": f'<ellipse cx="80" cy="116" rx="52" ry="16" fill="{r}"/><path d="M28 66v50q52 22 104 0V66Z" fill="{b}" {s}/><ellipse cx="80" cy="66" rx="52" ry="18" fill="{a}" {s}/><path d="M46 78v44M80 84v48M114 78v44" stroke="{r}" stroke-width="3" opacity=".5"/>',
        "lamp": f'<path d="M48 22h64l14 40H34Z" fill="{b}" {s}/><path d="M52 34h56" stroke="{a}" stroke-width="5"/><path d="M80 62v66" stroke="{r}" stroke-width="6"/><ellipse cx="80" cy="132" rx="26" ry="7" fill="{r}"/><ellipse cx="80" cy="66" rx="22" ry="5" fill="#fff3a0" opacity=".8"/>',
        "fountain": f'<path d="M22 100q58 40 116 0Z" fill="{b}" {s}/><ellipse cx="80" cy="100" rx="58" ry="10" fill="#9fd8ff" stroke="{r}" stroke-width="3"/><path d="M72 56h16v44H72Z" fill="{a}" {s}/><path d="M50 58q30 16 60 0Z" fill="{b}" {s}/><path d="M80 50q-4-24 0-34q4 10 0 34M80 30q-24 10-30 50M80 30q24 10 30 50" fill="none" stroke="#7fc4ff" stroke-width="4"/><rect x="58" y="120" width="44" height="14" rx="5" fill="{a}" {s}/>',
        "flowerbox": f'<path d="M22 90h116l-10 42H32Z" fill="{b}" {s}/><path d="M30 100h100" stroke="{a}" stroke-width="4"/><g stroke="#4c8a2e" stroke-width="4"><path d="M44 90V56M70 90V46M96 90V52M120 90V60"/></g><g fill="{a}" stroke="{r}" stroke-width="3"><circle cx="44" cy="52" r="10"/><circle cx="70" cy="42" r="10"/><circle cx="96" cy="48" r="10"/><circle cx="120" cy="56" r="10"/></g>',
        "awning": f'<path d="M14 44h132l-12 50H26Z" fill="{b}" {s}/><path d="M40 44l-6 50M66 44l-3 50M94 44l3 50M120 44l6 50" stroke="{a}" stroke-width="10"/><path d="M26 94q9 12 18 0q9 12 18 0q9 12 18 0q9 12 18 0q9 12 18 0q9 12 18 0" fill="{b}" {s}/><path d="M14 44v90M146 44v90" stroke="{r}" stroke-width="5"/>',
        "telescope": f'<path d="M30 86l86-46 10 20-86 46Z" fill="{b}" {s}/><path d="M112 36l22-10 10 22-22 10Z" fill="{a}" {s}/><path d="M70 90l-24 46M78 88l24 48M74 90v46" stroke="{r}" stroke-width="5"/>',
        "tree": f'<path d="M74 80h12l4 54H70Z" fill="#a8743e" stroke="#6b4420" stroke-width="4"/><circle cx="80" cy="58" r="44" fill="#8fd16a" stroke="#4c8a2e" stroke-width="4"/><g fill="{b}" stroke="{r}" stroke-width="3"><circle cx="60" cy="50" r="8"/><circle cx="96" cy="42" r="8"/><circle cx="88" cy="74" r="8"/><circle cx="62" cy="78" r="8"/></g>',
        "gate": f'<path d="M28 136V56q52-50 104 0v80" fill="none" stroke="{r}" stroke-width="10"/><path d="M40 136V62M60 136V46M80 136V40M100 136V46M120 136V62" stroke="{b}" stroke-width="8"/><path d="M34 90h92" stroke="{a}" stroke-width="6"/>',
        "swing": f'<path d="M20 16h120" stroke="#6b4420" stroke-width="10"/><path d="M46 16v84M114 16v84" stroke="{r}" stroke-width="4"/><rect x="34" y="98" width="92" height="16" rx="6" fill="{b}" {s}/><path d="M44 106h72" stroke="{a}" stroke-width="4"/>',
        "birdhouse": f'<path d="M80 136V96" stroke="#6b4420" stroke-width="8"/><rect x="46" y="52" width="68" height="50" rx="4" fill="{b}" {s}/><path d="M36 58l44-38 44 38Z" fill="{a}" {s}/><circle cx="80" cy="76" r="11" fill="{r}"/><path d="M70 94h20" stroke="{r}" stroke-width="4"/>',
        "can": f'<path d="M44 60h60v66q-30 12-60 0Z" fill="{b}" {s}/><path d="M104 76l34-26" stroke="{r}" stroke-width="8"/><circle cx="138" cy="48" r="8" fill="{a}" {s}/><path d="M56 60q18-36 36 0" fill="none" stroke="{r}" stroke-width="6"/><path d="M52 92h44" stroke="{a}" stroke-width="6"/>',
        "arch": f'<path d="M28 136V70q52-60 104 0v66" fill="none" stroke="#8a5a2c" stroke-width="8"/><g fill="{b}" stroke="{r}" stroke-width="3"><circle cx="30" cy="80" r="10"/><circle cx="40" cy="52" r="10"/><circle cx="62" cy="32" r="10"/><circle cx="98" cy="32" r="10"/><circle cx="120" cy="52" r="10"/><circle cx="130" cy="80" r="10"/><circle cx="80" cy="26" r="10"/></g><g fill="#8fd16a"><circle cx="50" cy="40" r="6"/><circle cx="110" cy="40" r="6"/><circle cx="32" cy="104" r="6"/><circle cx="128" cy="104" r="6"/></g>',
        "gnome": f'<path d="M52 80l28-66 28 66Z" fill="{b}" {s}/><circle cx="80" cy="84" r="16" fill="#ffd2b0" stroke="#b8734c" stroke-width="3"/><path d="M62 92q18 40 36 0" fill="#ffffff" stroke="#b8a890" stroke-width="3"/><path d="M56 106h48l6 28H50Z" fill="{a}" {s}/>',
        "hive": f'<path d="M46 130q-8-40 6-70q28-36 56 0q14 30 6 70Z" fill="{b}" {s}/><path d="M46 80h68M44 100h72M46 118h68" stroke="{r}" stroke-width="4"/><path d="M72 130q0-16 8-16t8 16" fill="{r}"/><circle cx="116" cy="44" r="6" fill="#ffd24d" stroke="#3b2a20" stroke-width="2"/><circle cx="38" cy="56" r="6" fill="#ffd24d" stroke="#3b2a20" stroke-width="2"/>',
        "float": f'<ellipse cx="80" cy="92" rx="58" ry="30" fill="{b}" {s}/><ellipse cx="80" cy="88" rx="22" ry="10" fill="#9fd8ff" stroke="{r}" stroke-width="3"/><path d="M30 78q10 18 0 30M130 78q-10 18 0 30" stroke="{a}" stroke-width="10" fill="none"/>',
        "cooler": f'<rect x="30" y="56" width="100" height="72" rx="10" fill="{b}" {s}/><rect x="26" y="46" width="108" height="20" rx="8" fill="{a}" {s}/><path d="M62 46q18-24 36 0" fill="none" stroke="{r}" stroke-width="6"/><rect x="64" y="84" width="32" height="12" rx="4" fill="{a}"/>',
        "palm": f'<path d="M52 96h56l-8 40H60Z" fill="{b}" {s}/><path d="M80 96q-4-40 4-60" fill="none" stroke="#8a5a2c" stroke-width="8"/><g fill="#8fd16a" stroke="#4c8a2e" stroke-width="3"><path d="M84 36q-40-16-62 12q30-8 62-12Z"/><path d="M84 36q40-16 62 12q-30-8-62-12Z"/><path d="M84 36q-22-30-50-20q26 4 50 20Z"/><path d="M84 36q22-30 50-20q-26 4-50 20Z"/></g>',
        "board": f'<path d="M14 80h112l12 10H22Z" fill="{b}" {s}/><path d="M30 80l40-10" stroke="{a}" stroke-width="6"/><path d="M34 90v44M110 90v44" stroke="{r}" stroke-width="8"/><rect x="24" y="126" width="96" height="10" rx="4" fill="{r}"/>',
        "armchair": f'<rect x="40" y="24" width="80" height="70" rx="18" fill="{b}" {s}/><rect x="26" y="70" width="26" height="48" rx="10" fill="{a}" {s}/><rect x="108" y="70" width="26" height="48" rx="10" fill="{a}" {s}/><rect x="46" y="84" width="68" height="34" rx="8" fill="{b}" {s}/><path d="M36 118v16M124 118v16" stroke="{r}" stroke-width="7"/>',
        "globe": f'<circle cx="80" cy="64" r="44" fill="#7fc4ff" {s}/><path d="M58 40q14 6 10 20t14 18q-6 14 6 22M104 46q-12 8-4 18" fill="none" stroke="#4c8a2e" stroke-width="8"/><path d="M124 64q0 48-44 48" fill="none" stroke="{b}" stroke-width="8"/><path d="M80 112v16" stroke="{r}" stroke-width="8"/><ellipse cx="80" cy="132" rx="30" ry="7" fill="{a}" {s}/>',
        "orrery": f'<path d="M80 80v46" stroke="{r}" stroke-width="6"/><ellipse cx="80" cy="130" rx="30" ry="7" fill="{b}" {s}/><ellipse cx="80" cy="64" rx="60" ry="20" fill="none" stroke="{b}" stroke-width="4"/><ellipse cx="80" cy="64" rx="36" ry="12" fill="none" stroke="{a}" stroke-width="3"/><circle cx="80" cy="64" r="14" fill="#ffd24d" stroke="#b8860b" stroke-width="3"/><circle cx="138" cy="62" r="8" fill="{a}" {s}/><circle cx="48" cy="72" r="6" fill="{b}" {s}/>',
        "candle": f'<rect x="34" y="76" width="22" height="56" rx="4" fill="{a}" {s}/><rect x="68" y="50" width="24" height="82" rx="4" fill="{b}" {s}/><rect x="104" y="88" width="22" height="44" rx="4" fill="{a}" {s}/><g fill="#ffb020" stroke="#c2570e" stroke-width="2"><path d="M45 72q-8-10 0-22q8 12 0 22Z"/><path d="M80 46q-8-10 0-22q8 12 0 22Z"/><path d="M115 84q-8-10 0-22q8 12 0 22Z"/></g>',
    }


GLOW = '<circle cx="80" cy="76" r="70" fill="url(#glow)"/><defs><radialGradient id="glow"><stop offset="0" stop-color="#fff3a0" stop-opacity=".9"/><stop offset="1" stop-color="#fff3a0" stop-opacity="0"/></radialGradient></defs>'
SPARK = '<path d="M136 18l4 10 10 4-10 4-4 10-4-10-10-4 10-4Z" fill="#fff3a0" stroke="#f5a623" stroke-width="2"/><path d="M24 110l3 7 7 3-7 3-3 7-3-7-7-3 7-3Z" fill="#fff3a0" stroke="#f5a623" stroke-width="2"/>'


def write(pictures, paints):
    ART.mkdir(parents=True, exist_ok=True)
    for old in ART.glob("*.svg"):
        old.unlink()
    for name, shape, paint, stars in pictures:
        body = shapes(*paints[paint])[shape]
        glow = GLOW if stars >= 3 else ""
        spark = SPARK if stars >= 2 else ""
        svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" viewBox="0 0 160 160" stroke-linejoin="round" stroke-linecap="round">'
               f'{glow}<ellipse cx="80" cy="140" rx="52" ry="8" fill="#3f2a1e" opacity=".18"/>{body}{spark}</svg>\n')
        (ART / f"{name}.svg").write_text(svg)
