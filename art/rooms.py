#!/usr/bin/env python3
"""Writes the decorated rooms: art/Rooms/<room>/*.svg (baked by bake.sh) and content/Art/Rooms/<room>/room.json.

Every room is a bare picture of 720x1280 and, for each task, the pictures of its furniture variants (the fourth is
the premium one) or of what the task clears away. Positions in room.json are picture centres, y from the top."""
import json
import os

ART = os.path.dirname(os.path.abspath(__file__))
CONTENT = os.path.join(ART, '..', 'content', 'Art', 'Rooms')
HEAD = ('<svg xmlns="http://www.w3.org/2000/svg" xmlns:xi="http://www.w3.org/2001/XInclude" width="{w}" height="{h}" '
        'viewBox="{x} {y} {w} {h}" stroke-linejoin="round" stroke-linecap="round">\n'
        '  <xi:include href="../../shared/paints.svg"/>\n  <xi:include href="../../shared/outdoors.svg"/>\n'
        '  <xi:include href="../../shared/furniture.svg"/>\n')
OUTLINE = '#7d4826'

# Paints for the three free variants and the premium one: (light, mid, dark).
PAINTS = {
    'sage': ('#cfe8b8', '#9fcf86', '#5f9a52'), 'sky': ('#c4e8ff', '#7fc6f5', '#3a88c8'),
    'cream': ('#fff6e0', '#f3dfb8', '#c9a878'), 'coral': ('#ffc2b4', '#ff8f80', '#d2545a'),
    'butter': ('#fff2b0', '#ffdf6e', '#d9a530'), 'lilac': ('#e6d6ff', '#bfa2f2', '#7e5cc4'),
    'mint': ('#c8f2e8', '#7fd9c6', '#2f9e94'), 'rose': ('#ffd6e4', '#f7a0c0', '#c8587e'),
    'walnut': ('#d9a470', '#a9683a', '#6b3a1c'), 'pine': ('#f7d8a4', '#e4b478', '#a8743e'),
    'navy': ('#9fb4e6', '#5a72c4', '#2c3f88'), 'gold': ('#fff3a0', '#ffcf2e', '#c98a10'),
    'white': ('#ffffff', '#f1ece4', '#b8aa98'), 'terracotta': ('#ffc49a', '#e88a5a', '#a8502c'),
}


def grad(name, paint):
    a, b, c = PAINTS[paint]
    return (f'<linearGradient id="{name}" x2="0" y2="1"><stop offset="0%" stop-color="{a}"/>'
            f'<stop offset="55%" stop-color="{b}"/><stop offset="100%" stop-color="{c}"/></linearGradient>')


# A centred picture leaves room around its piece for outlines and glow, and more below it, where a piece casts its
# shadow and rounds its feet: nothing of a piece ends in a flat cut at an edge of its picture.
AROUND = 16
UNDER = 48


def margins(origin):
    """The room left beside, above and below a piece of w by h; pictures that meet the room's edges have none."""
    return (AROUND, AROUND, UNDER) if origin[0] is None else (0, 0, 0)


def picture(room, name, w, h, body, origin=(None, None)):
    x = -w / 2 if origin[0] is None else origin[0]
    y = -h if origin[1] is None else origin[1]
    side, top, bottom = margins(origin)
    folder = os.path.join(ART, 'Rooms', room)
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + '.svg'), 'w') as f:
        f.write(HEAD.format(w=w + 2 * side, h=h + top + bottom, x=x - side, y=y - top) + body + '\n</svg>\n')
    return name + '.png'


# ---------------------------------------------------------------- rooms' shells

def shell(room, wall, floor_line=780, outside=False, window=(360, 560)):
    """The bare room: rough plaster, a bare floor, a window and a bulb on its wire."""
    wx, wy = window
    if outside:
        body = f'''<rect width="720" height="1280" fill="url(#daySky)"/>
  <g fill="#fff"><use href="#cloud" transform="translate(150 180) scale(.8)"/><use href="#cloud" transform="translate(560 120) scale(.6)"/></g>
  <g fill="#d9c7e8" stroke="#a48cc0" stroke-width="3"><rect x="20" y="420" width="120" height="380"/><rect x="170" y="340" width="100" height="460"/><rect x="520" y="380" width="150" height="420"/></g>
  <g fill="#fff6c8" opacity=".8"><rect x="44" y="450" width="24" height="30"/><rect x="94" y="520" width="24" height="30"/><rect x="196" y="380" width="24" height="30"/><rect x="230" y="460" width="24" height="30"/><rect x="550" y="420" width="24" height="30"/><rect x="610" y="500" width="24" height="30"/></g>
  <use href="#tree" transform="translate(380 800) scale(1.2)" fill="url(#foliage)"/>
  <rect y="{floor_line - 10}" width="720" height="{1290 - floor_line}" fill="#b8b0a8"/>
  <path d="M0 {floor_line + 60}H720M0 {floor_line + 160}H720M0 {floor_line + 290}H720M0 {floor_line + 440}H720" stroke="#9a928a" stroke-width="3"/>
  <rect y="{floor_line - 14}" width="720" height="14" fill="#8c847c"/>'''
    else:
        body = f'''<rect width="720" height="{floor_line}" fill="{wall}"/>
  <g fill="#000" opacity=".05"><ellipse cx="120" cy="260" rx="90" ry="60"/><ellipse cx="620" cy="440" rx="70" ry="110"/><ellipse cx="240" cy="640" rx="120" ry="50"/></g>
  <path d="M80 330l30 40-12 30M600 200l-20 50 18 30M660 620l-30 30" fill="none" stroke="#000" stroke-opacity=".12" stroke-width="3"/>
  <rect x="{wx - 130}" y="{wy - 300}" width="260" height="310" rx="14" fill="#fffaf0" stroke="#c9b8a0" stroke-width="6"/>
  <use href="#dayWindow" transform="translate({wx} {wy})"/>
  <rect y="{floor_line}" width="720" height="{1280 - floor_line}" fill="#c8bfb4"/>
  <path d="M0 {floor_line + 90}H720M0 {floor_line + 210}H720M0 {floor_line + 360}H720M140 {floor_line}l-30 500M380 {floor_line}v500M600 {floor_line}l40 500" stroke="#b0a69a" stroke-width="3"/>
  <rect y="{floor_line - 8}" width="720" height="16" fill="#e2d8cc" stroke="#b8ab9c" stroke-width="2"/>
  <path d="M360 0V118" stroke="#6b5a4c" stroke-width="3"/><circle cx="360" cy="130" r="14" fill="#fff8d0" stroke="#c8a050" stroke-width="3"/>'''
    body += '\n  <rect y="1040" width="720" height="240" fill="url(#dimFloor)"/>'
    body = ('<linearGradient id="dimFloor" x2="0" y2="1"><stop offset="0%" stop-color="#5a2c24" stop-opacity="0"/>'
            '<stop offset="100%" stop-color="#5a2c24" stop-opacity=".28"/></linearGradient>\n  ') + body
    return picture(room, 'room', 720, 1280, body, origin=(0, 0))


def walls(room, slug, paints, pattern, floor_line=780, window=(360, 560)):
    """Wall paint over the plaster, with the window left open."""
    wx, wy = window
    names = []
    for i, paint in enumerate(paints):
        a, b, c = PAINTS[paint]
        pat = {
            'stripes': f'<pattern id="p" width="60" height="10" patternUnits="userSpaceOnUse"><rect width="30" height="10" fill="#fff" opacity=".25"/></pattern>',
            'dots': f'<pattern id="p" width="70" height="70" patternUnits="userSpaceOnUse"><circle cx="18" cy="18" r="7" fill="#fff" opacity=".45"/><circle cx="53" cy="53" r="7" fill="{c}" opacity=".25"/></pattern>',
            'stars': '<pattern id="p" width="80" height="96" patternUnits="userSpaceOnUse"><use href="#sparkle" transform="translate(60 24) scale(.8)" fill="#fff" opacity=".5"/><use href="#sparkle" transform="translate(20 72) scale(.8)" fill="#fff" opacity=".5"/></pattern>',
            'tiles': f'<pattern id="p" width="48" height="40" patternUnits="userSpaceOnUse"><rect x="2" y="2" width="44" height="36" rx="4" fill="#fff" opacity=".35"/></pattern>',
        }[pattern]
        hole = f'M{wx - 130} {wy - 300}h260v310h-260Z'
        body = f'''{pat}
  <path d="M0 0H720V{floor_line}H0Z{hole}" fill="{b}" fill-rule="evenodd"/>
  <path d="M0 0H720V{floor_line}H0Z{hole}" fill="url(#p)" fill-rule="evenodd"/>
  <rect y="{floor_line - 70}" width="720" height="62" fill="{a}" stroke="{c}" stroke-width="3"/>
  <rect y="{floor_line - 16}" width="720" height="18" fill="#fffaf0" stroke="#c8a878" stroke-width="2"/>
  <rect x="{wx - 138}" y="{wy - 308}" width="276" height="326" rx="16" fill="none" stroke="#fffaf0" stroke-width="16"/>'''
        names.append(picture(room, f'{slug}_{i}', 720, floor_line + 2, body, origin=(0, 0)))
    return names


def floors(room, slug, styles, floor_line=780):
    names = []
    h = 1280 - floor_line
    for i, (style, paint) in enumerate(styles):
        a, b, c = PAINTS[paint]
        if style == 'boards':
            lines = ''.join(f'M0 {y}H720' for y in (40, 90, 150, 220, 300, 390))
            joints = ''.join(f'M{x} {y}l{d} 40' for x, y, d in ((120, 0, -4), (480, 0, 3), (300, 40, -6), (620, 90, 8), (60, 150, -8), (400, 220, 6), (200, 300, -10), (560, 390, 12)))
            body = f'<rect width="720" height="{h}" fill="{b}"/><path d="{lines}{joints}" stroke="{c}" stroke-width="3" opacity=".55"/><rect width="720" height="{h}" fill="url(#shine)"/>'
        elif style == 'checks':
            cells = ''.join(f'<rect x="{x * 90}" y="{y * 62}" width="90" height="62"/>' for y in range(9) for x in range(8) if (x + y) % 2 == 0)
            body = f'<rect width="720" height="{h}" fill="{a}"/><g fill="{b}">{cells}</g><path d="{"".join(f"M0 {y * 62}H720" for y in range(1, 9))}" stroke="{c}" stroke-width="2" opacity=".4"/><rect width="720" height="{h}" fill="url(#shine)"/>'
        elif style == 'hex':
            cells = ''.join(f'<path d="M{x} {y}l30-17 30 17v34l-30 17-30-17Z"/>' for y in range(0, h + 60, 51) for x in range(-30 + (y // 51 % 2) * 30, 760, 60))
            body = f'<rect width="720" height="{h}" fill="{c}"/><g fill="{b}" stroke="{a}" stroke-width="3">{cells}</g><rect width="720" height="{h}" fill="url(#shine)"/>'
        elif style == 'herringbone':
            cells = ''.join(f'<path d="M{x} {y}l40 40-20 20-40-40Z"/><path d="M{x + 40} {y}l40-40 20 20-40 40Z" opacity=".8"/>' for y in range(0, h + 80, 60) for x in range(-40, 760, 80))
            body = f'<rect width="720" height="{h}" fill="{c}"/><g fill="{b}" stroke="{a}" stroke-width="2">{cells}</g><rect width="720" height="{h}" fill="url(#shine)"/>'
        elif style == 'zellige':
            # Eight-pointed stars set in a grout of the darkest shade, small diamonds between them.
            stars = ''.join(f'<g transform="translate({x} {y})"><rect x="-19" y="-19" width="38" height="38"/><rect x="-19" y="-19" width="38" height="38" transform="rotate(45)"/></g>' for y in range(0, h + 60, 60) for x in range(0, 760, 60))
            gems = ''.join(f'<path d="M{x} {y - 9}l9 9-9 9-9-9Z"/>' for y in range(30, h + 60, 60) for x in range(30, 760, 60))
            body = f'<rect width="720" height="{h}" fill="{c}"/><g fill="{b}" stroke="{a}" stroke-width="2">{stars}</g><g fill="{a}">{gems}</g><rect width="720" height="{h}" fill="url(#shine)"/>'
        elif style == 'mats':
            # Interlocking foam squares in two tones.
            cells = ''.join(f'<rect x="{x * 120 + 3}" y="{y * 100 + 3}" width="114" height="94" rx="6" fill="{b if (x + y) % 2 else a}"/>' for y in range(6) for x in range(6))
            nubs = ''.join(f'<path d="M{x * 120 + 120} {y * 100 + 38}h10v24h-10Z"/>' for y in range(6) for x in range(5))
            body = f'<rect width="720" height="{h}" fill="{c}"/>{cells}<g fill="{c}" opacity=".5">{nubs}</g><rect width="720" height="{h}" fill="url(#shine)"/>'
        elif style == 'decking':
            body = f'<rect width="720" height="{h}" fill="{b}"/><path d="{"".join(f"M{x} 0V{h}" for x in range(60, 720, 60))}" stroke="{c}" stroke-width="6"/><path d="{"".join(f"M{x} {y}h12" for x in range(24, 720, 60) for y in (40, 200, 380))}" stroke="{a}" stroke-width="4" opacity=".7"/><rect width="720" height="{h}" fill="url(#shine)"/>'
        shine = '<linearGradient id="shine" x2="0" y2="1"><stop offset="0%" stop-color="#fff" stop-opacity=".25"/><stop offset="40%" stop-color="#fff" stop-opacity="0"/><stop offset="100%" stop-color="#4a2418" stop-opacity=".2"/></linearGradient>'
        names.append(picture(room, f'{slug}_{i}', 720, h, shine + body, origin=(0, 0)))
    return names


# ---------------------------------------------------------------- furniture

def shadow(w, y=0):
    return f'<ellipse cy="{y}" rx="{w}" ry="{w * 0.14}" fill="url(#contact)"/>'


def cupboards(paint, handles='#fff6d8'):
    a, b, c = PAINTS[paint]
    return f'''{shadow(200)}<rect x="-190" y="-240" width="380" height="230" rx="10" fill="{b}" stroke="{c}" stroke-width="4"/>
  <path d="M-176-206h110v180h-110ZM-54-206h110v180h-110ZM68-206h110v180H68Z" fill="{a}" stroke="{c}" stroke-width="3"/>
  <path d="M-80-120v40M42-120v40M82-120v40" stroke="{handles}" stroke-width="8"/>
  <rect x="-200" y="-262" width="400" height="30" rx="8" fill="#f7f0e4" stroke="#b8a890" stroke-width="3"/>
  <rect x="40" y="-258" width="110" height="20" rx="6" fill="#c9d4dc" stroke="#8a98a4" stroke-width="2"/><path d="M120-262v-44q0-14 14-14h8" fill="none" stroke="#8a98a4" stroke-width="7"/>
  <use href="#teapot" transform="translate(-120 -262) scale(1.2)"/><use href="#cup" x="-60" y="-262"/>
  <g transform="translate(0 -360)"><rect x="-190" y="-10" width="380" height="96" rx="8" fill="{b}" stroke="{c}" stroke-width="4"/><path d="M-178 0h112v76h-112ZM-54 0h112v76h-112ZM70 0h108v76H70Z" fill="{a}" stroke="{c}" stroke-width="3"/><path d="M-80 50v18M42 50v18M82 50v18" stroke="{handles}" stroke-width="7"/></g>'''


def table_and_chairs(top, chairs):
    ta, tb, tc = PAINTS[top]
    ca, cb, cc = PAINTS[chairs]
    chair = lambda x, flip: f'''<g transform="translate({x} 0) scale({flip} 1)"><path d="M-40 0v-90M40 0v-90" stroke="{cc}" stroke-width="8"/><rect x="-46" y="-104" width="92" height="18" rx="8" fill="{cb}" stroke="{cc}" stroke-width="3"/><path d="M-40-100V-230Q-40-246-24-246H24Q40-246 40-230V-100" fill="{ca}" stroke="{cc}" stroke-width="4"/><path d="M-22-220h44M-22-180h44M-22-140h44" stroke="{cb}" stroke-width="6"/></g>'''
    return f'''{shadow(230)}{chair(-150, 1)}{chair(150, -1)}
  <path d="M-12 0v-110h24V0Z" fill="{tb}" stroke="{tc}" stroke-width="3"/><path d="M-70 0q70-26 140 0" fill="{tb}" stroke="{tc}" stroke-width="3"/>
  <path d="M-130-128v12a130 26 0 0 0 260 0v-12Z" fill="{tb}" stroke="{tc}" stroke-width="3"/><ellipse cy="-128" rx="130" ry="26" fill="{ta}" stroke="{tc}" stroke-width="3"/>
  <use href="#vase" transform="translate(0 -134) scale(1.3)"/>'''


def pendants(paint, chandelier=False):
    a, b, c = PAINTS[paint]
    if chandelier:
        arms = ''.join(f'<path d="M0 120Q{x * 0.6} 150 {x} 110" fill="none" stroke="{c}" stroke-width="6"/><rect x="{x - 7}" y="80" width="14" height="30" rx="4" fill="#fffbe8" stroke="{c}" stroke-width="2"/><circle cx="{x}" cy="70" r="34" fill="url(#lampLight)"/><path d="M{x} 64q-8 8 0 16q8-8 0-16Z" fill="#ffe070"/>' for x in (-120, -60, 60, 120))
        return f'<g transform="translate(0 0)"><path d="M0 0V110" stroke="{c}" stroke-width="5"/><circle cy="120" r="22" fill="url(#gold)" stroke="{c}" stroke-width="3"/>{arms}<path d="M-20 140q20 40 40 0" fill="{b}" stroke="{c}" stroke-width="3"/></g>'
    lamp = lambda x, drop: f'<g transform="translate({x} 0)"><path d="M0 0V{drop}" stroke="#6b5a4c" stroke-width="3"/><circle cy="{drop + 56}" r="70" fill="url(#lampLight)"/><circle cy="{drop + 38}" r="12" fill="#fffbe0"/><path d="M-56 {drop + 40}C-54 {drop - 20} 54 {drop - 20} 56 {drop + 40}Z" fill="{b}" stroke="{c}" stroke-width="3"/><path d="M-40 {drop + 22}Q-32 {drop}-14 {drop - 4}" fill="none" stroke="{a}" stroke-width="5"/></g>'
    return lamp(-150, 100) + lamp(150, 130) + lamp(0, 70)


def clutter(kind):
    if kind == 'boxes':
        return f'''{shadow(240)}<g stroke="#8a5a2c" stroke-width="4"><rect x="-220" y="-150" width="170" height="150" rx="6" fill="#d9a062"/><path d="M-220-110h170M-135-150v40" fill="none"/>
  <rect x="-40" y="-110" width="150" height="110" rx="6" fill="#e8b87a"/><path d="M-40-80h150M35-110v30" fill="none"/><rect x="-190" y="-250" width="130" height="100" rx="6" fill="#e8b87a"/><path d="M-190-220h130" fill="none"/>
  <rect x="120" y="-70" width="110" height="70" rx="6" fill="#d9a062"/></g><path d="M160-70l60-160" stroke="#a8743e" stroke-width="8"/><path d="M200-230l50-40 10 14-46 36Z" fill="#e85a5a" stroke="#a02838" stroke-width="3"/>
  <g fill="#b8b8c4" stroke="#787888" stroke-width="3"><path d="M40-110l18-50h40l18 50Z"/></g><path d="M-170-190l30 14M-110-30l40-20" stroke="#f4e4c8" stroke-width="6"/>'''
    if kind == 'toys':
        return f'''{shadow(250)}<g stroke-width="3"><circle cx="-180" cy="-44" r="44" fill="url(#red)" stroke="#a02838"/><path d="M-224-44h88M-180-88v88" stroke="#fff" stroke-width="5" opacity=".7"/>
  <rect x="-110" y="-70" width="70" height="70" rx="8" fill="url(#blue)" stroke="#1f5aa8"/><text x="-75" y="-22" font-family="sans-serif" font-weight="bold" font-size="44" text-anchor="middle" fill="#fff">A</text>
  <rect x="-70" y="-140" width="70" height="70" rx="8" fill="url(#yellow)" stroke="#c98a10"/><text x="-35" y="-92" font-family="sans-serif" font-weight="bold" font-size="44" text-anchor="middle" fill="#fff">B</text>
  <rect x="20" y="-64" width="64" height="64" rx="8" fill="url(#green)" stroke="#2b7d2c"/><text x="52" y="-18" font-family="sans-serif" font-weight="bold" font-size="40" text-anchor="middle" fill="#fff">C</text>
  <path d="M110-20l80-40 30 20-80 40Z" fill="url(#purple)" stroke="#4a2c8c"/><circle cx="130" cy="-4" r="14" fill="#444" /><circle cx="200" cy="-36" r="14" fill="#444"/>
  <path d="M160-120c-30-40 30-70 40-30c10-40 70-10 40 30l-40 40Z" fill="url(#orange)" stroke="#b8560c"/></g>'''
    if kind == 'sheets':
        return f'''{shadow(260)}<path d="M-260 0C-270-120-200-230-60-240C60-250 200-200 250-60L262 0Z" fill="#f4f0e8" stroke="#b8ab9c" stroke-width="4"/>
  <path d="M-180-40Q-150-150-40-180M40-190Q150-170 190-60M-60-20Q0-100 80-30" fill="none" stroke="#d8cfc2" stroke-width="5"/>
  <g fill="#c8bfb4" opacity=".7"><circle cx="-200" cy="-20" r="10"/><circle cx="210" cy="-24" r="8"/><circle cx="120" cy="-200" r="6"/></g>'''
    if kind == 'leaves':
        leaf = lambda x, y, r, col: f'<path transform="translate({x} {y}) rotate({r})" d="M0 0C-20-14-14-40 0-50C14-40 20-14 0 0Z" fill="{col}" stroke="#8a4a1c" stroke-width="2"/>'
        spots = [(-220, -10, 30, '#e8a040'), (-160, -30, -50, '#d86a2c'), (-90, -8, 80, '#f0c050'), (-30, -40, 10, '#c8502c'), (40, -12, -70, '#e8a040'), (110, -34, 40, '#f0c050'), (170, -6, -20, '#d86a2c'), (220, -28, 60, '#e8a040'), (-120, -60, -10, '#c8502c'), (60, -70, 100, '#d86a2c')]
        return shadow(250) + '<path d="M-240 0Q0-40 240 0" fill="#a87848" opacity=".35"/>' + ''.join(leaf(*s) for s in spots) + '<path d="M200 0l-60-200" stroke="#a8743e" stroke-width="8"/><path d="M120-230l60-10 10 40-50 12Z" fill="#e8c070" stroke="#8a5a2c" stroke-width="3"/>'
    if kind == 'weeds':
        tuft = lambda x, sc: f'<g transform="translate({x} 0) scale({sc})"><path d="M-30 0Q-40-50-60-70Q-20-50-12-10Q-10-70 0-96Q10-60 8-10Q20-60 56-78Q30-40 30 0Z" fill="#8cbf4e" stroke="#4f7a2c" stroke-width="3"/><path d="M-6-30q-20-20-24-50M10-24q14-24 32-34" fill="none" stroke="#5f9a3c" stroke-width="4"/></g>'
        return (shadow(260) + '<path d="M-250 0Q0-50 250 0" fill="#a88a62" opacity=".45"/>' + ''.join(tuft(x, sc) for x, sc in ((-210, 1.1), (-120, .8), (-30, 1.3), (70, .9), (170, 1.2), (230, .7)))
                + '<g stroke="#8a4a2c" stroke-width="3"><path d="M-170-10l20-60h70l10 40-30 30Z" fill="#e0875a"/><path d="M-150-70l6 30 40-6" fill="none"/><path d="M120-6l-8-40 50-10 20 44Z" fill="#d27a4c"/></g>'
                + '<g fill="#c9a06a" stroke="#8a6a3c" stroke-width="2"><circle cx="-60" cy="-8" r="10"/><circle cx="20" cy="-4" r="7"/><circle cx="110" cy="-12" r="8"/></g>')
    if kind == 'junk':
        return f'''{shadow(250)}<g stroke="#6a4a3a" stroke-width="4"><rect x="-230" y="-200" width="150" height="200" rx="8" fill="#d9a062"/><path d="M-230-150h150M-155-200v50" fill="none"/>
  <rect x="-210" y="-290" width="120" height="90" rx="6" fill="#e8b87a"/><path d="M-210-260h120" fill="none"/></g>
  <g stroke="#2a2a30" stroke-width="4"><ellipse cx="10" cy="-60" rx="70" ry="60" fill="#4a4a54"/><ellipse cx="10" cy="-60" rx="34" ry="28" fill="#c8bfb4"/><path d="M-40-100q50-30 100 0M-50-40q60 30 120 0" fill="none" stroke="#6a6a74" stroke-width="5"/></g>
  <g stroke="#7a6a8c" stroke-width="4"><rect x="90" y="-110" width="150" height="110" rx="40" fill="#bfb0d8"/><path d="M130-110v110M170-110v110M210-110v110" stroke="#9a8ab8"/></g>
  <path d="M150-110l30-130" stroke="#a8743e" stroke-width="8"/><path d="M165-250h40v24h-40Z" fill="#e85a5a" stroke="#a02838" stroke-width="3"/>'''
    raise ValueError(kind)


def bed(paint, cover):
    a, b, c = PAINTS[paint]
    ca, cb, cc = PAINTS[cover]
    return f'''{shadow(230)}<rect x="-220" y="-300" width="60" height="300" rx="16" fill="{b}" stroke="{c}" stroke-width="4"/>
  <rect x="-170" y="-150" width="400" height="110" rx="14" fill="#fffaf0" stroke="#c8b8a0" stroke-width="3"/><path d="M-200-40h430v30h-430Z" fill="{b}" stroke="{c}" stroke-width="4"/>
  <path d="M-60-166Q80-176 230-150V-60Q80-80-60-70Z" fill="{cb}" stroke="{cc}" stroke-width="4"/><path d="M-40-120Q80-130 220-110" fill="none" stroke="{ca}" stroke-width="6"/>
  <rect x="-160" y="-200" width="110" height="60" rx="26" fill="#ffffff" stroke="#c8b8a0" stroke-width="3"/><rect x="200" y="-120" width="40" height="120" rx="10" fill="{b}" stroke="{c}" stroke-width="4"/>
  <path d="M-200 0v-12M220 0v-12" stroke="{c}" stroke-width="10"/><use href="#heart" transform="translate(-190 -250) scale(1.4)" fill="{a}"/>'''


def rug(paint, premium=False):
    a, b, c = PAINTS[paint]
    extra = '<g fill="url(#gold)"><use href="#sparkle" transform="translate(-120 -4) scale(1.4)"/><use href="#sparkle" transform="translate(120 -4) scale(1.4)"/><use href="#sparkle" transform="scale(1.8)"/></g>' if premium else ''
    return f'''<ellipse cy="8" rx="270" ry="86" fill="#6b3a1c" opacity=".2"/><ellipse rx="270" ry="86" fill="{b}" stroke="{c}" stroke-width="5"/>
  <ellipse rx="210" ry="62" fill="none" stroke="{a}" stroke-width="14"/><ellipse rx="120" ry="34" fill="{a}" stroke="{c}" stroke-width="3"/>{extra}'''


def toy_chest(paint, lid):
    a, b, c = PAINTS[paint]
    la, lb, lc = PAINTS[lid]
    return f'''{shadow(140)}<rect x="-130" y="-140" width="260" height="140" rx="12" fill="{b}" stroke="{c}" stroke-width="4"/>
  <path d="M-140-150q140-60 280 0v20h-280Z" fill="{lb}" stroke="{lc}" stroke-width="4"/><rect x="-20" y="-120" width="40" height="30" rx="6" fill="url(#gold)" stroke="#a8741c" stroke-width="3"/>
  <use href="#heart" transform="translate(-70 -60) scale(1.6)" fill="{a}"/><use href="#sparkle" transform="translate(70 -60) scale(1.4)" fill="{a}"/>
  <circle cx="90" cy="-186" r="30" fill="url(#red)" stroke="#a02838" stroke-width="3"/><path d="M-90-170l20-50 20 50Z" fill="url(#yellow)" stroke="#c98a10" stroke-width="3"/>'''


def night_light(paint):
    a, b, c = PAINTS[paint]
    return f'''<use href="#nightstand" transform="scale(1.4)"/><g transform="translate(0 -128) scale(1.5)"><circle cy="-60" r="90" fill="url(#lampLight)"/>
  <path d="M-14 0C-30-18-18-36-6-48H6C18-36 30-18 14 0Z" fill="{b}" stroke="{c}" stroke-width="2.5"/><path d="M-24-96H24L38-48H-38Z" fill="{a}" stroke="{c}" stroke-width="2.5"/><use href="#sparkle" transform="translate(0 -72) scale(.8)" fill="#fff"/></g>'''


def piano(paint, premium=False):
    a, b, c = PAINTS[paint]
    keys = ''.join(f'<rect x="{-150 + i * 20}" y="-170" width="20" height="44" fill="#fffdf6" stroke="#888" stroke-width="1.5"/>' for i in range(15))
    black = ''.join(f'<rect x="{-136 + i * 20}" y="-170" width="11" height="26" fill="#2a2430"/>' for i in range(14) if i % 7 not in (2, 6))
    gold = '<path d="M-170-330h340" stroke="url(#gold)" stroke-width="10"/><use href="#vase" transform="translate(110 -380) scale(1.2)"/>' if premium else '<use href="#books" transform="translate(-90 -380) scale(.9)"/>'
    return f'''{shadow(200)}<rect x="-180" y="-380" width="360" height="210" rx="14" fill="{b}" stroke="{c}" stroke-width="4"/>
  <rect x="-150" y="-350" width="300" height="120" rx="8" fill="{a}" stroke="{c}" stroke-width="3"/><path d="M-60-320h120v60h-120Z" fill="#fffaf0" stroke="{c}" stroke-width="2"/><path d="M-40-300h80M-40-285h80M-40-270h60" stroke="#b8a890" stroke-width="3"/>
  <rect x="-170" y="-176" width="340" height="56" rx="6" fill="{b}" stroke="{c}" stroke-width="4"/>{keys}{black}
  <path d="M-170-120h340v50h-340Z" fill="{b}" stroke="{c}" stroke-width="4"/><path d="M-150-70V0M150-70V0" stroke="{c}" stroke-width="16"/>{gold}
  <rect x="-80" y="-62" width="160" height="28" rx="10" fill="{a}" stroke="{c}" stroke-width="3"/><path d="M-60-34V0M60-34V0" stroke="{c}" stroke-width="8"/>'''


def curtain(paint, premium=False):
    a, b, c = PAINTS[paint]
    top = '<path d="M-190-10Q0 40 190-10v-30H-190Z" fill="url(#gold)" stroke="#a8741c" stroke-width="3"/>' if premium else ''
    return f'''<path d="M-200-6H200" stroke="#7d5238" stroke-width="10"/><circle cx="-206" cy="-6" r="10" fill="url(#gold)"/><circle cx="206" cy="-6" r="10" fill="url(#gold)"/>
  <g fill="{b}" stroke="{c}" stroke-width="3"><path d="M-196 0H-80Q-90 160-150 230Q-120 300-130 360H-196Z"/><path d="M196 0H80Q90 160 150 230Q120 300 130 360H196Z"/></g>
  <path d="M-170 10V340M-130 10Q-128 150-160 230M170 10V340M130 10Q128 150 160 230" fill="none" stroke="{a}" stroke-width="6" opacity=".8"/>
  <rect x="-176" y="224" width="50" height="14" rx="7" fill="url(#gold)"/><rect x="126" y="224" width="50" height="14" rx="7" fill="url(#gold)"/>{top}'''


def armchair(paint):
    a, b, c = PAINTS[paint]
    return f'''{shadow(150)}<path d="M-110-20l-6 20h14l8-20M110-20l6 20h-14l-8-20" fill="#a8662e" stroke="#6b3c18" stroke-width="3"/>
  <path d="M-100-60V-200Q-100-240-60-240H60Q100-240 100-200V-60Z" fill="{b}" stroke="{c}" stroke-width="4"/>
  <rect x="-104" y="-70" width="208" height="50" rx="14" fill="{b}" stroke="{c}" stroke-width="4"/><rect x="-80" y="-100" width="160" height="40" rx="16" fill="{a}" stroke="{c}" stroke-width="3"/>
  <path d="M-140-90C-160-120-140-150-112-146Q-90-142-90-110V-30Q-90-20-100-20H-128Q-140-20-140-32Z" fill="{b}" stroke="{c}" stroke-width="4"/><path d="M140-90C160-120 140-150 112-146Q90-142 90-110V-30Q90-20 100-20H128Q140-20 140-32Z" fill="{b}" stroke="{c}" stroke-width="4"/>
  <path d="M-70-210Q0-224 70-210" fill="none" stroke="{a}" stroke-width="6"/>'''


def record_shelf(paint):
    a, b, c = PAINTS[paint]
    records = ''.join(f'<rect x="{-110 + i * 26}" y="{y}" width="20" height="64" rx="3" fill="{col}" stroke="#4a2c3c" stroke-width="2"/>' for y in (-296, -196) for i, col in enumerate(['#f06a6a', '#3fb7b4', '#ffd05a', '#9a7ce0', '#74c45a', '#ff9a5c', '#5a8ae8', '#e86ab0', '#ffd05a']))
    return f'''{shadow(150)}<rect x="-130" y="-330" width="260" height="330" rx="10" fill="{b}" stroke="{c}" stroke-width="4"/>
  <path d="M-116-316H116v90H-116ZM-116-216H116v90H-116ZM-116-116H116v100H-116Z" fill="{c}" opacity=".55"/>{records}
  <g transform="translate(0 -40)"><circle r="52" fill="#2a2430" stroke="#111" stroke-width="3"/><circle r="16" fill="{a}"/><circle r="4" fill="#2a2430"/></g><use href="#plant" transform="translate(80 -330) scale(.4)"/>'''


def railing(paint):
    a, b, c = PAINTS[paint]
    bars = ''.join(f'M{x} -20V-230' for x in range(-340, 360, 40))
    return f'''<path d="{bars}" stroke="{c}" stroke-width="10"/><path d="{bars}" stroke="{b}" stroke-width="5"/>
  <rect x="-360" y="-250" width="720" height="26" rx="10" fill="{b}" stroke="{c}" stroke-width="4"/><rect x="-360" y="-30" width="720" height="18" rx="6" fill="{b}" stroke="{c}" stroke-width="3"/>
  <path d="M-350-240h700" stroke="{a}" stroke-width="5"/>'''


def flower_boxes(paint, blooms):
    a, b, c = PAINTS[paint]
    flowers = ''.join(f'<use href="#flower" transform="translate({x} -70) scale(1.3)" fill="{blooms[i % len(blooms)]}"/><path d="M{x} -60v40" stroke="#2c7a44" stroke-width="5"/>' for i, x in enumerate(range(-300, 320, 60)))
    return f'''{flowers}<rect x="-330" y="-40" width="300" height="60" rx="8" fill="{b}" stroke="{c}" stroke-width="4"/><rect x="30" y="-40" width="300" height="60" rx="8" fill="{b}" stroke="{c}" stroke-width="4"/>
  <path d="M-320-20h280M40-20h280" stroke="{a}" stroke-width="6"/>'''


def bistro(paint, cushion):
    a, b, c = PAINTS[paint]
    ca, cb, cc = PAINTS[cushion]
    chair = lambda x: f'<g transform="translate({x} 0)"><path d="M-40 0l10-90M40 0l-10-90" stroke="{c}" stroke-width="8"/><ellipse cy="-96" rx="50" ry="14" fill="{cb}" stroke="{cc}" stroke-width="3"/><path d="M-40-100Q-46-200 0-210Q46-200 40-100" fill="none" stroke="{c}" stroke-width="9"/><path d="M-24-120Q0-190 24-120" fill="none" stroke="{b}" stroke-width="6"/></g>'
    return f'''{shadow(220)}{chair(-150)}{chair(150)}<path d="M0 0v-120" stroke="{c}" stroke-width="10"/><path d="M-50 0q50-24 100 0" fill="none" stroke="{c}" stroke-width="8"/>
  <ellipse cy="-124" rx="86" ry="20" fill="{b}" stroke="{c}" stroke-width="4"/><use href="#cup" x="-20" y="-128"/><use href="#teapot" transform="translate(30 -128) scale(.9)"/>'''


def lanterns(paint, premium=False):
    a, b, c = PAINTS[paint]
    lamp = lambda x, y: f'<g transform="translate({x} {y})"><circle cy="30" r="54" fill="url(#lampLight)"/><path d="M0-16V0" stroke="#7d5a48" stroke-width="3"/><path d="M-22 0h44l-6 60h-32Z" fill="{b}" stroke="{c}" stroke-width="3"/><path d="M-10 8v44M10 8v44" stroke="{a}" stroke-width="4"/><rect x="-26" y="-4" width="52" height="10" rx="4" fill="{c}"/></g>'
    extra = ''.join(f'<use href="#bulb" x="{x}" y="{abs(x) * 0.1 + 20}"/>' for x in range(-320, 340, 64)) if premium else ''
    return f'<path d="M-340 0Q0 140 340 0" fill="none" stroke="#7d5a48" stroke-width="3"/>{extra}' + lamp(-220, 50) + lamp(0, 70) + lamp(220, 50)


# ---------------------------------------------------------------- the rooms

def room(folder, name, tasks, **shell_args):
    """tasks: (slug, x, y, order, [variant bodies as (w, h, body)], before (w, h, body) or None, cleaning)."""
    looks_room(folder, name, tasks, shell(folder, **shell_args))


def centred(w, h, body):
    """A picture whose origin (bottom centre) is the middle of its bottom edge."""
    return (w, h, body)


BOTTOM = (None, None)


def main():
    f = 780
    # Pictures stand on their bottom centre; x, y in room.json are picture centres, so lift by half the height.
    def at(x, bottom, h):
        return x, bottom - h / 2

    # Kitchen
    kitchen_walls = walls('kitchen', 'walls', ['butter', 'mint', 'coral'], 'tiles', window=(500, 560))
    kitchen_floor = floors('kitchen', 'floor', [('boards', 'pine'), ('checks', 'sky'), ('hex', 'terracotta'), ('herringbone', 'walnut')])
    room('kitchen', 'room.kitchen', [
        ('clutter', *at(360, 1010, 300), 40, [], (560, 300, clutter('boxes')), True, BOTTOM),
        ('floor', 360, 1030, 1, kitchen_floor, None, False, (0, 0)),
        ('walls', 360, 391, 0, kitchen_walls, None, False, (0, 0)),
        ('cupboards', *at(212, 830, 420), 10, [(420, 420, cupboards(p)) for p in ('sage', 'sky', 'cream')] + [(420, 420, cupboards('walnut', '#ffcf2e'))], None, False, BOTTOM),
        ('table', *at(470, 990, 280), 20, [(500, 280, table_and_chairs(t, c)) for t, c in (('pine', 'coral'), ('white', 'sky'), ('walnut', 'butter'))], None, False, BOTTOM),
        ('lamps', 430, 170, 30, [(420, 300, pendants(p)) for p in ('butter', 'mint', 'coral')] + [(320, 300, pendants('gold', True))], None, False, (None, 0)),
    ], wall='#d9cfc4', window=(500, 560))

    # Kids' room
    kids_walls = walls('kids_room', 'wallpaper', ['sky', 'rose', 'butter'], 'stars', window=(500, 520))
    room('kids_room', 'room.kids_room', [
        ('toys', *at(330, 1030, 260), 40, [], (520, 260, clutter('toys')), True, BOTTOM),
        ('wallpaper', 360, 391, 0, kids_walls, None, False, (0, 0)),
        ('bed', *at(250, 930, 320), 10, [(500, 320, bed(p, c)) for p, c in (('pine', 'sky'), ('white', 'rose'), ('sage', 'butter'))], None, False, BOTTOM),
        ('rug', 380, 1000, 5, [(560, 190, rug(p)) for p in ('mint', 'lilac', 'coral')] + [(560, 190, rug('navy', True))], None, False, (None, -95)),
        ('chest', *at(520, 1010, 260), 20, [(300, 260, toy_chest(p, l)) for p, l in (('pine', 'coral'), ('sky', 'butter'), ('rose', 'mint'))], None, False, BOTTOM),
        ('nightlight', *at(560, 820, 340), 15, [(300, 340, night_light(p)) for p in ('butter', 'mint', 'lilac')] + [(300, 340, night_light('gold'))], None, False, BOTTOM),
    ], wall='#d6d0c8', window=(500, 520))

    # Music room
    music_floor = floors('music_room', 'floor', [('herringbone', 'pine'), ('boards', 'walnut'), ('checks', 'cream'), ('herringbone', 'gold')])
    room('music_room', 'room.music_room', [
        ('dust', *at(360, 1000, 280), 40, [], (560, 280, clutter('sheets')), True, BOTTOM),
        ('floor', 360, 1030, 1, music_floor, None, False, (0, 0)),
        ('piano', *at(230, 880, 420), 10, [(400, 420, piano(p)) for p in ('walnut', 'navy', 'white')], None, False, BOTTOM),
        ('curtains', 500, 440, 5, [(440, 400, curtain(p)) for p in ('coral', 'navy', 'sage')] + [(440, 400, curtain('lilac', True))], None, False, (None, -40)),
        ('armchair', *at(430, 1030, 260), 20, [(320, 260, armchair(p)) for p in ('coral', 'mint', 'butter')], None, False, BOTTOM),
        ('records', *at(610, 870, 410), 12, [(280, 410, record_shelf(p)) for p in ('pine', 'walnut', 'white')] + [(280, 410, record_shelf('navy'))], None, False, BOTTOM),
    ], wall='#cfc6c0', window=(500, 560))

    # Balcony
    deck = floors('balcony', 'decking', [('decking', 'pine'), ('decking', 'walnut'), ('decking', 'white'), ('herringbone', 'terracotta')], floor_line=800)
    room('balcony', 'room.balcony', [
        ('leaves', *at(360, 1040, 260), 40, [], (520, 260, clutter('leaves')), True, BOTTOM),
        ('decking', 360, 1040, 1, deck, None, False, (0, 0)),
        ('railing', 360, 680, 5, [(720, 260, railing(p)) for p in ('white', 'navy', 'sage')], None, False, (None, -250)),
        ('flowers', *at(360, 800, 180), 8, [(680, 180, flower_boxes(p, b)) for p, b in (('terracotta', ['#ff8fae', '#ffd05a']), ('white', ['#b99af5', '#ff9a5c']), ('sage', ['#ff6a6a', '#fff']))] + [(680, 180, flower_boxes('gold', ['#ff8fae', '#b99af5', '#ffd05a']))], None, False, BOTTOM),
        ('chairs', *at(380, 1000, 240), 20, [(480, 240, bistro(p, c)) for p, c in (('navy', 'butter'), ('white', 'coral'), ('sage', 'cream'))], None, False, BOTTOM),
        ('lanterns', 360, 230, 30, [(720, 200, lanterns(p)) for p in ('coral', 'butter', 'mint')] + [(720, 200, lanterns('gold', True))], None, False, (None, 0)),
    ], wall='#000', outside=True, floor_line=800)



def couch(paint):
    return f'<defs>{grad("c_" + paint, paint)}</defs><use href="#couch" fill="url(#c_{paint})" stroke="{PAINTS[paint][2]}"/>'


def coffee_table(paint):
    a, b, c = PAINTS[paint]
    return f'''{shadow(140)}<path d="M-90-60L-104 0h12L-72-60ZM90-60L104 0H92L72-60Z" fill="{c}"/><path d="M-130-76v12a130 26 0 0 0 260 0v-12Z" fill="{b}" stroke="{c}" stroke-width="3"/>
  <ellipse cy="-76" rx="130" ry="26" fill="{a}" stroke="{c}" stroke-width="3"/><use href="#teapot" transform="translate(-30 -82)"/><use href="#cup" x="40" y="-82"/>'''


def bookcase(paint):
    a, b, c = PAINTS[paint]
    return (f'<g transform="scale(1.1)"><use href="#bookcase"/><rect x="-72" y="-300" width="144" height="300" rx="8" fill="{b}" opacity=".55"/>'
            '<use href="#books" x="-10" y="-221"/><use href="#books" transform="translate(10 -145) scale(-1 1)"/><use href="#plant" transform="translate(40 -71) scale(.26)"/></g>')


def floor_lamp(paint):
    a, b, c = PAINTS[paint]
    return f'<use href="#floorLamp"/><path d="M-30-310H30L54-232Q0-220-54-232Z" fill="{b}" stroke="{c}" stroke-width="3"/><path d="M-20-300L-30-236" stroke="{a}" stroke-width="5"/>'


def bathtub(paint, feet='#c9a040'):
    a, b, c = PAINTS[paint]
    return f'''{shadow(230)}<path d="M-200-40l-10 40h20l10-30M200-40l10 40h-20l-10-30" fill="{feet}" stroke="#8a6a20" stroke-width="3"/>
  <path d="M-230-170H230Q226-30 120-30H-120Q-226-30-230-170Z" fill="{b}" stroke="{c}" stroke-width="4"/><rect x="-240" y="-186" width="480" height="24" rx="12" fill="#fffdf8" stroke="#b8b0a8" stroke-width="3"/>
  <path d="M-180-130Q0-110 180-130" fill="none" stroke="{a}" stroke-width="8"/><g fill="#fff" stroke="#c8d8e8" stroke-width="2"><circle cx="-120" cy="-196" r="22"/><circle cx="-86" cy="-206" r="16"/><circle cx="-60" cy="-194" r="12"/><circle cx="90" cy="-198" r="18"/></g>
  <path d="M200-186v-80q0-24 24-24h10" fill="none" stroke="#a8b4bc" stroke-width="10"/><ellipse cx="-150" cy="-200" rx="20" ry="12" fill="url(#yellow)" stroke="#c98a10" stroke-width="2"/>'''


def sink(paint):
    a, b, c = PAINTS[paint]
    return f'''{shadow(120)}<rect x="-110" y="-200" width="220" height="200" rx="10" fill="{b}" stroke="{c}" stroke-width="4"/><path d="M-96-180h90v160h-90ZM6-180h90v160H6Z" fill="{a}" stroke="{c}" stroke-width="3"/>
  <path d="M-20-100v30M20-100v30" stroke="#fff6d8" stroke-width="7"/><rect x="-124" y="-222" width="248" height="26" rx="8" fill="#fffdf8" stroke="#b8b0a8" stroke-width="3"/>
  <path d="M0-222v-40h24" fill="none" stroke="#a8b4bc" stroke-width="9"/><ellipse cy="-420" rx="100" ry="130" fill="#e8f6ff" stroke="{c}" stroke-width="10"/><path d="M-50-480q30-40 70-30" fill="none" stroke="#fff" stroke-width="10"/>
  <use href="#plant" transform="translate(90 -222) scale(.4)"/>'''


def desk(paint, chair):
    a, b, c = PAINTS[paint]
    ca, cb, cc = PAINTS[chair]
    return f'''{shadow(220)}<path d="M-190-150V0M190-150V0" stroke="{c}" stroke-width="14"/><rect x="140" y="-150" width="60" height="140" rx="6" fill="{b}" stroke="{c}" stroke-width="3"/><path d="M150-110h40M150-60h40" stroke="{a}" stroke-width="6"/>
  <rect x="-210" y="-172" width="420" height="28" rx="8" fill="{b}" stroke="{c}" stroke-width="4"/><use href="#tableLamp" transform="translate(-140 -172)"/><use href="#books" transform="translate(110 -172) scale(.8)"/>
  <rect x="-60" y="-300" width="140" height="96" rx="8" fill="#3a3a4c" stroke="#222" stroke-width="4"/><rect x="-50" y="-290" width="120" height="76" rx="4" fill="#7fc6f5"/><path d="M10-204v32" stroke="#444" stroke-width="8"/>
  <path d="M-36 0l10-80M36 0l-10-80" stroke="#555" stroke-width="7"/><rect x="-50" y="-100" width="100" height="24" rx="10" fill="{cb}" stroke="{cc}" stroke-width="3"/><rect x="-44" y="-210" width="88" height="112" rx="18" fill="{cb}" stroke="{cc}" stroke-width="4"/><path d="M-26-186h52" stroke="{ca}" stroke-width="6"/>'''


def wardrobe(paint):
    a, b, c = PAINTS[paint]
    return f'''{shadow(150)}<rect x="-140" y="-440" width="280" height="430" rx="12" fill="{b}" stroke="{c}" stroke-width="4"/><path d="M0-430V-20" stroke="{c}" stroke-width="4"/>
  <path d="M-126-420h112v260h-112ZM14-420h112v260H14Z" fill="{a}" stroke="{c}" stroke-width="3"/><path d="M-20-250v40M20-250v40" stroke="#fff6d8" stroke-width="8"/>
  <path d="M-126-140h252v110h-252Z" fill="{a}" stroke="{c}" stroke-width="3"/><path d="M-30-86h60" stroke="#fff6d8" stroke-width="8"/><path d="M-120-20v16M120-20v16" stroke="{c}" stroke-width="10"/>
  <use href="#plant" transform="translate(70 -440) scale(.4)"/>'''


def towels(paint):
    a, b, c = PAINTS[paint]
    return f'''<path d="M-120 0H120" stroke="#a8b4bc" stroke-width="10"/><g stroke="{c}" stroke-width="3"><path d="M-100 0h80v150q-40 10-80 0Z" fill="{b}"/><path d="M10 0h90v110q-45 10-90 0Z" fill="{a}"/></g>
  <path d="M-100 120h80M10 84h90" stroke="#fff" stroke-width="6" opacity=".7"/>'''


def season_two():
    def at(x, bottom, h):
        return x, bottom - h / 2

    room('living_room', 'room.living_room', [
        ('boxes', *at(360, 1010, 300), 40, [], (560, 300, clutter('boxes')), True, BOTTOM),
        ('walls', 360, 391, 0, walls('living_room', 'walls', ['sage', 'rose', 'sky'], 'stripes'), None, False, (0, 0)),
        ('couch', *at(340, 940, 260), 20, [(420, 260, couch(p)) for p in ('mint', 'coral', 'navy')] + [(420, 260, couch('gold'))], None, False, BOTTOM),
        ('table', *at(360, 1060, 150), 25, [(300, 150, coffee_table(p)) for p in ('pine', 'white', 'walnut')], None, False, BOTTOM),
        ('bookcase', *at(620, 840, 360), 10, [(200, 360, bookcase(p)) for p in ('pine', 'white', 'sage')] + [(200, 360, bookcase('navy'))], None, False, BOTTOM),
        ('lamp', *at(90, 860, 420), 12, [(260, 420, floor_lamp(p)) for p in ('butter', 'coral', 'mint')], None, False, BOTTOM),
    ], wall='#d6ccc2')

    room('bathroom', 'room.bathroom', [
        ('mess', *at(380, 1040, 260), 40, [], (520, 260, clutter('sheets')), True, BOTTOM),
        ('tiles', 360, 391, 0, walls('bathroom', 'tiles', ['sky', 'mint', 'cream'], 'tiles', window=(540, 460)), None, False, (0, 0)),
        ('floor', 360, 1030, 1, floors('bathroom', 'floor', [('checks', 'white'), ('hex', 'sky'), ('checks', 'mint'), ('hex', 'gold')]), None, False, (0, 0)),
        ('bath', *at(330, 980, 320), 20, [(500, 320, bathtub(p)) for p in ('white', 'sky', 'rose')] + [(500, 320, bathtub('gold', '#fff3a0'))], None, False, BOTTOM),
        ('sink', *at(130, 820, 580), 10, [(260, 580, sink(p)) for p in ('pine', 'white', 'sage')], None, False, BOTTOM),
        ('towels', 560, 650, 12, [(260, 170, towels(p)) for p in ('coral', 'butter', 'lilac')] + [(260, 170, towels('navy'))], None, False, (None, -10)),
    ], wall='#d2d0cc', window=(540, 460))

    room('study', 'room.study', [
        ('papers', *at(360, 1040, 280), 40, [], (560, 280, clutter('boxes')), True, BOTTOM),
        ('walls', 360, 391, 0, walls('study', 'walls', ['navy', 'sage', 'butter'], 'stripes', window=(180, 540)), None, False, (0, 0)),
        ('floor', 360, 1030, 1, floors('study', 'floor', [('boards', 'walnut'), ('herringbone', 'pine'), ('boards', 'white'), ('herringbone', 'walnut')]), None, False, (0, 0)),
        ('desk', *at(380, 960, 320), 20, [(440, 320, desk(p, c)) for p, c in (('pine', 'coral'), ('white', 'navy'), ('walnut', 'mint'))] + [(440, 320, desk('gold', 'lilac'))], None, False, BOTTOM),
        ('bookcase', *at(620, 830, 360), 10, [(200, 360, bookcase(p)) for p in ('walnut', 'pine', 'white')], None, False, BOTTOM),
        ('rug', 380, 1060, 5, [(560, 190, rug(p)) for p in ('navy', 'terracotta', 'sage')] + [(560, 190, rug('lilac', True))], None, False, (None, -95)),
    ], wall='#d0c8c0', window=(180, 540))

    room('bedroom', 'room.bedroom', [
        ('laundry', *at(380, 1050, 260), 40, [], (520, 260, clutter('toys')), True, BOTTOM),
        ('walls', 360, 391, 0, walls('bedroom', 'walls', ['lilac', 'rose', 'mint'], 'dots'), None, False, (0, 0)),
        ('bed', *at(320, 960, 320), 20, [(500, 320, bed(p, c)) for p, c in (('walnut', 'lilac'), ('white', 'coral'), ('pine', 'mint'))] + [(500, 320, bed('gold', 'navy'))], None, False, BOTTOM),
        ('wardrobe', *at(575, 850, 520), 10, [(300, 520, wardrobe(p)) for p in ('pine', 'white', 'sky')], None, False, BOTTOM),
        ('curtains', 360, 440, 5, [(440, 400, curtain(p)) for p in ('lilac', 'butter', 'sage')] + [(440, 400, curtain('navy', True))], None, False, (None, -40)),
        ('nightstand', *at(80, 900, 340), 15, [(240, 340, night_light(p)) for p in ('coral', 'sky', 'butter')], None, False, BOTTOM),
    ], wall='#d4ccd0')


def courtyard_shell(room, floor_line=800):
    """The bare courtyard: sky over old sand plaster with two arches, packed earth underfoot."""
    arch = lambda x: (f'<path d="M{x - 80} {floor_line - 10}V470a80 80 0 0 1 160 0V{floor_line - 10}Z" fill="url(#daySky)" stroke="#b8916a" stroke-width="6"/>'
                      f'<path d="M{x - 80} {floor_line - 10}V{floor_line - 110}Q{x} {floor_line - 160} {x + 80} {floor_line - 110}V{floor_line - 10}Z" fill="#a9d68c"/>'
                      f'<use href="#tree" transform="translate({x + 20} {floor_line - 60}) scale(.7)" fill="url(#foliage)"/>')
    body = f'''<rect width="720" height="1280" fill="url(#daySky)"/>
  <g fill="#fff"><use href="#cloud" transform="translate(170 130) scale(.7)"/><use href="#cloud" transform="translate(560 200) scale(.5)"/></g>
  <path d="M0 300H60V270H120V300H240V270H300V300H420V270H480V300H600V270H660V300H720V{floor_line}H0Z" fill="#ecd1a8" stroke="#b8916a" stroke-width="4"/>
  <rect y="330" width="720" height="22" fill="#dcbb8c"/>
  <g fill="#000" opacity=".06"><ellipse cx="110" cy="460" rx="80" ry="50"/><ellipse cx="640" cy="620" rx="60" ry="100"/><ellipse cx="360" cy="720" rx="110" ry="40"/></g>
  <path d="M60 390l26 40-10 30M630 380l-18 46 16 28M330 420l-24 24M690 700l-30 24" fill="none" stroke="#7a5a3a" stroke-opacity=".25" stroke-width="3"/>
  {arch(200)}{arch(520)}
  <rect y="{floor_line - 10}" width="720" height="{1290 - floor_line}" fill="#d2b892"/>
  <path d="M60 {floor_line + 80}l60 30 40-10M420 {floor_line + 140}l-40 40 30 50M600 {floor_line + 300}l-50 20M200 {floor_line + 360}l40 30" fill="none" stroke="#a88a62" stroke-width="3"/>
  <g fill="#b89a72" opacity=".6"><circle cx="140" cy="{floor_line + 200}" r="6"/><circle cx="520" cy="{floor_line + 90}" r="5"/><circle cx="330" cy="{floor_line + 420}" r="7"/></g>
  <rect y="{floor_line - 14}" width="720" height="14" fill="#c4a47a"/>'''
    body += '\n  <rect y="1040" width="720" height="240" fill="url(#dimFloor)"/>'
    body = ('<linearGradient id="dimFloor" x2="0" y2="1"><stop offset="0%" stop-color="#5a2c24" stop-opacity="0"/>'
            '<stop offset="100%" stop-color="#5a2c24" stop-opacity=".28"/></linearGradient>\n  ') + body
    return picture(room, 'room', 720, 1280, body, origin=(0, 0))


def fountain(paint):
    a, b, c = PAINTS[paint]
    drops = ''.join(f'<path d="M{x} -250Q{x * 1.6} -260 {x * 2.2} -130" fill="none" stroke="#bfe8ff" stroke-width="6" opacity=".9"/>' for x in (-60, -30, 30, 60))
    tiles = ''.join(f'<rect x="{x}" y="-110" width="34" height="34" rx="4" fill="{a if (x // 40) % 2 else b}" stroke="{c}" stroke-width="2"/>' for x in range(-180, 180, 40))
    return f'''{shadow(220)}<path d="M-200-130H200L184 0H-184Z" fill="{b}" stroke="{c}" stroke-width="4"/>{tiles}
  <ellipse cy="-130" rx="200" ry="34" fill="{a}" stroke="{c}" stroke-width="4"/><ellipse cy="-126" rx="176" ry="24" fill="#7fc6f5" stroke="#3a88c8" stroke-width="3"/>
  <path d="M-120-128q40-10 80 0M40-124q40-8 70 2" fill="none" stroke="#e8f6ff" stroke-width="5"/>
  <path d="M-22-130V-240h44V-130Z" fill="{b}" stroke="{c}" stroke-width="3"/><path d="M-90-250Q0-200 90-250Z" fill="{a}" stroke="{c}" stroke-width="4"/>
  <ellipse cy="-252" rx="90" ry="16" fill="#7fc6f5" stroke="{c}" stroke-width="3"/><path d="M-8-252v-50h16v50Z" fill="{b}" stroke="{c}" stroke-width="3"/>
  <circle cy="-312" r="16" fill="url(#gold)" stroke="#a8741c" stroke-width="3"/>{drops}<path d="M0-326q-10-30 0-44q10 14 0 44Z" fill="#bfe8ff" stroke="#7fc6f5" stroke-width="2"/>'''


def floor_cushions(paint, premium=False):
    a, b, c = PAINTS[paint]
    cushion = lambda x, y, w: f'<g transform="translate({x} {y})"><rect x="{-w / 2}" y="-60" width="{w}" height="60" rx="26" fill="{b}" stroke="{c}" stroke-width="4"/><path d="M{-w / 2 + 20}-30H{w / 2 - 20}" stroke="{a}" stroke-width="8"/><circle cx="{-w / 2 + 4}" cy="-30" r="7" fill="url(#gold)"/><circle cx="{w / 2 - 4}" cy="-30" r="7" fill="url(#gold)"/></g>'
    tray = '<g fill="url(#gold)" stroke="#a8741c" stroke-width="3"><path d="M-20 0l10-60h20l10 60Z"/><ellipse cy="-62" rx="80" ry="18"/></g><use href="#teapot" transform="translate(-20 -68) scale(.9)"/><use href="#cup" x="30" y="-68"/>'
    extra = '<g fill="#fff3a0"><use href="#sparkle" transform="translate(-200 -110) scale(1.2)"/><use href="#sparkle" transform="translate(210 -100) scale(1.2)"/></g>' if premium else ''
    return f'''{shadow(280)}<ellipse cy="-6" rx="300" ry="40" fill="{c}" opacity=".35"/>{cushion(-200, 0, 150)}{cushion(200, 0, 150)}{cushion(-150, -50, 110)}{cushion(150, -50, 110)}{tray}{extra}'''


def orange_trees(paint):
    a, b, c = PAINTS[paint]
    fruit = ''.join(f'<circle cx="{x}" cy="{y}" r="11" fill="url(#orange)" stroke="#b8560c" stroke-width="2"/>' for x, y in ((-40, -250), (20, -290), (50, -220), (-10, -200), (-60, -180), (40, -170)))
    tree = lambda x: f'''<g transform="translate({x} 0)">{shadow(80)}<path d="M-10-90Q-6-150-14-200H14Q6-150 10-90Z" fill="#a86a3c" stroke="#74431f" stroke-width="3"/>
  <path d="M-90-190C-110-240-70-300-20-300C10-340 80-320 86-270C120-250 110-180 70-170Q0-140-60-160Q-100-160-90-190Z" fill="url(#foliage)" stroke="#2f7a48" stroke-width="3"/>{fruit}
  <path d="M-70-100H70L56 0H-56Z" fill="{b}" stroke="{c}" stroke-width="4"/><rect x="-80" y="-110" width="160" height="22" rx="6" fill="{a}" stroke="{c}" stroke-width="3"/><path d="M-40-60h80" stroke="{a}" stroke-width="8"/></g>'''
    return tree(-260) + tree(260)


def moroccan_lanterns(paint, premium=False):
    a, b, c = PAINTS[paint]
    holes = ''.join(f'<circle cx="{x}" cy="{y}" r="4" fill="#fff3a0"/>' for x in (-12, 0, 12) for y in (22, 40))
    lamp = lambda x, drop: f'''<g transform="translate({x} 0)"><path d="M0 0V{drop}" stroke="#7d5a48" stroke-width="3"/><g transform="translate(0 {drop})"><circle cy="34" r="70" fill="url(#lampLight)"/>
  <path d="M0 0L-14 10H14Z" fill="{c}"/><path d="M-24 10H24L30 30L24 56H-24L-30 30Z" fill="{b}" stroke="{c}" stroke-width="3"/>{holes}<path d="M-16 56H16L0 76Z" fill="{c}"/></g></g>'''
    extra = ''.join(f'<path d="M{x} {abs(x) * 0.08 + 6}l14 26 14-26Z" fill="{["#ff8fae", "#ffd05a", "#7fd9c6"][i % 3]}" stroke="#a8741c" stroke-width="1.5"/>' for i, x in enumerate(range(-340, 330, 44))) if premium else ''
    return f'<path d="M-350 0Q0 80 350 0" fill="none" stroke="#7d5a48" stroke-width="3"/>{extra}' + lamp(-240, 40) + lamp(-80, 80) + lamp(80, 80) + lamp(240, 40)


def wall_mirror(paint):
    a, b, c = PAINTS[paint]
    return f'''<rect x="-150" y="-380" width="300" height="360" rx="14" fill="{b}" stroke="{c}" stroke-width="5"/>
  <path d="M-134-364h128v328h-128ZM6-364h128v328H6Z" fill="#dff2fb" stroke="{c}" stroke-width="3"/><path d="M-110-320l60-40M-100-260l80-60M30-330l70-30M40-250l90-70" stroke="#fff" stroke-width="8" opacity=".8"/>
  <path d="M-170-120H170" stroke="#a8b4bc" stroke-width="12"/><path d="M-160-120v30M160-120v30" stroke="#8a98a4" stroke-width="8"/>'''


def exercise_bike(paint, premium=False):
    a, b, c = PAINTS[paint]
    screen = '<rect x="70" y="-330" width="70" height="46" rx="8" fill="#2a2a3c" stroke="#111" stroke-width="3"/><path d="M80-300l14-10 12 8 14-16 12 10" fill="none" stroke="#7fd9c6" stroke-width="4"/>' if premium else '<rect x="86" y="-316" width="40" height="26" rx="6" fill="#3a3a4c" stroke="#222" stroke-width="3"/>'
    return f'''{shadow(150)}<path d="M-140 0h280" stroke="{c}" stroke-width="16"/><circle cx="70" cy="-70" r="56" fill="#4a4a54" stroke="#2a2a30" stroke-width="5"/><circle cx="70" cy="-70" r="20" fill="{a}" stroke="{c}" stroke-width="3"/>
  <path d="M-100 0L-40-200M-40-200L70-70M-60-120H60M100 0L110-270" fill="none" stroke="{c}" stroke-width="16"/><path d="M-100 0L-40-200M-40-200L70-70M-60-120H60M100 0L110-270" fill="none" stroke="{b}" stroke-width="9"/>
  <path d="M-90-214H10q12 0 12 12t-12 12H-90q-14 0-14-12t14-12Z" fill="#3a3a4c" stroke="#222" stroke-width="3"/>
  <path d="M80-280h60" stroke="#3a3a4c" stroke-width="12"/>{screen}<circle cx="-10" cy="-120" r="14" fill="#555" stroke="#222" stroke-width="3"/>'''


def dumbbell_rack(paint):
    a, b, c = PAINTS[paint]
    colours = ['#f06a6a', '#ffd05a', '#3fb7b4', '#9a7ce0']
    bells = ''.join(f'<g transform="translate({x} {y})"><rect x="-26" y="-4" width="52" height="8" fill="#8a98a4"/><rect x="-34" y="-16" width="14" height="32" rx="4" fill="{colours[i % 4]}" stroke="#4a2c3c" stroke-width="2"/><rect x="20" y="-16" width="14" height="32" rx="4" fill="{colours[i % 4]}" stroke="#4a2c3c" stroke-width="2"/></g>'
                    for i, (x, y) in enumerate([(x, y) for y in (-196, -116) for x in (-80, 0, 80)]))
    kettle = lambda x, col: f'<g transform="translate({x} -36)"><path d="M-16-30a16 16 0 0 1 32 0" fill="none" stroke="#3a3a4c" stroke-width="7"/><circle r="26" fill="{col}" stroke="#2a2a30" stroke-width="3"/></g>'
    return f'''{shadow(150)}<path d="M-130 0V-220M130 0V-220" stroke="{c}" stroke-width="14"/><path d="M-140-210H140M-140-130H140" stroke="{b}" stroke-width="14"/><path d="M-140-210H140M-140-130H140" stroke="{a}" stroke-width="4"/>
  {bells}{kettle(-70, '#5a5a64')}{kettle(0, '#f06a6a')}{kettle(70, '#5a5a64')}<path d="M-140-10H140" stroke="{c}" stroke-width="10"/>'''


def juice_bar(paint, premium=False):
    a, b, c = PAINTS[paint]
    stools = ''.join(f'<g transform="translate({x} 0)"><path d="M-14 0l6-80M14 0l-6-80" stroke="#8a98a4" stroke-width="6"/><ellipse cy="-84" rx="30" ry="10" fill="{a}" stroke="{c}" stroke-width="3"/></g>' for x in (-80, 80))
    fruit = ''.join(f'<circle cx="{x}" cy="-246" r="12" fill="{col}" stroke="#8a4a1c" stroke-width="2"/>' for x, col in ((-100, 'url(#orange)'), (-78, 'url(#yellow)'), (-90, 'url(#green)')))
    sign = '<g transform="translate(0 -330)"><rect x="-90" y="-30" width="180" height="50" rx="14" fill="url(#gold)" stroke="#a8741c" stroke-width="3"/><circle cx="-56" cy="-5" r="12" fill="url(#orange)"/><circle cx="0" cy="-5" r="12" fill="url(#green)"/><circle cx="56" cy="-5" r="12" fill="url(#red)"/></g>' if premium else ''
    return f'''{shadow(150)}<rect x="-130" y="-220" width="260" height="220" rx="10" fill="{b}" stroke="{c}" stroke-width="4"/><path d="M-116-200h232v180h-232Z" fill="{a}" stroke="{c}" stroke-width="3"/>
  <path d="M-116-140h232M-116-80h232" stroke="{b}" stroke-width="5"/><rect x="-140" y="-236" width="280" height="24" rx="8" fill="#fffdf8" stroke="#b8b0a8" stroke-width="3"/>
  {fruit}<g transform="translate(30 -236)"><rect x="-18" y="-20" width="36" height="20" rx="4" fill="#3a3a4c"/><path d="M-16-20l4-60h24l4 60Z" fill="#d8f0ff" stroke="#7fa8c8" stroke-width="3"/><path d="M-12-40h24" stroke="url(#orange)" stroke-width="14"/></g>
  <g fill="#fff3e0" stroke="#c8b8a0" stroke-width="2"><path d="M80-236l-4-34h20l-4 34Z"/><path d="M104-236l-4-28h18l-4 28Z"/></g>{sign}{stools}'''


def season_three():
    def at(x, bottom, h):
        return x, bottom - h / 2

    deck = 800
    mosaic = floors('courtyard', 'mosaic', [('zellige', 'sky'), ('zellige', 'terracotta'), ('zellige', 'mint'), ('zellige', 'gold')], floor_line=deck)
    looks = [
        ('weeds', *at(360, 1060, 240), 40, [], (540, 240, clutter('weeds')), True, BOTTOM),
        ('mosaic', 360, 1040, 1, mosaic, None, False, (0, 0)),
        ('fountain', *at(360, 950, 380), 20, [(440, 380, fountain(p)) for p in ('terracotta', 'mint', 'sky')], None, False, BOTTOM),
        ('cushions', *at(360, 1070, 180), 25, [(640, 180, floor_cushions(p)) for p in ('coral', 'lilac', 'butter')] + [(640, 180, floor_cushions('gold', True))], None, False, BOTTOM),
        ('trees', *at(360, 880, 340), 10, [(720, 340, orange_trees(p)) for p in ('terracotta', 'sky', 'white')], None, False, BOTTOM),
        ('lanterns', 360, 250, 30, [(720, 200, moroccan_lanterns(p)) for p in ('coral', 'mint', 'navy')] + [(720, 200, moroccan_lanterns('gold', True))], None, False, (None, 0)),
    ]
    looks_room('courtyard', 'room.courtyard', looks, courtyard_shell('courtyard', deck))

    mats = floors('fitness_room', 'mats', [('mats', 'sky'), ('mats', 'mint'), ('mats', 'coral'), ('mats', 'gold')])
    room('fitness_room', 'room.fitness_room', [
        ('junk', *at(360, 1030, 300), 40, [], (560, 300, clutter('junk')), True, BOTTOM),
        ('mats', 360, 1030, 1, mats, None, False, (0, 0)),
        ('mirrors', *at(190, 760, 400), 5, [(360, 400, wall_mirror(p)) for p in ('pine', 'white', 'navy')], None, False, BOTTOM),
        ('bike', *at(420, 1040, 340), 20, [(320, 340, exercise_bike(p)) for p in ('coral', 'sky', 'mint')] + [(320, 340, exercise_bike('gold', True))], None, False, BOTTOM),
        ('weights', *at(140, 960, 260), 15, [(300, 260, dumbbell_rack(p)) for p in ('navy', 'white', 'walnut')], None, False, BOTTOM),
        ('juicebar', *at(575, 900, 380), 12, [(300, 380, juice_bar(p)) for p in ('butter', 'mint', 'rose')] + [(300, 380, juice_bar('gold', True))], None, False, BOTTOM),
    ], wall='#d8d4cc', window=(500, 540))

    cards()


def looks_room(folder, name, tasks, background):
    """As room(), for a room whose bare picture is already drawn."""
    looks = []
    for task_id, (slug, x, y, order, variants, before, cleaning, origin) in enumerate(tasks):
        names = [item if isinstance(item, str) else picture(folder, f'{slug}_{i}', item[0], item[1], item[2], origin) for i, item in enumerate(variants)]
        before_name = picture(folder, f'{slug}_before', before[0], before[1], before[2], origin) if before else ''
        # The picture's centre moves by half of what it gained below over above, and the piece stays where it was.
        _, top, bottom = margins(origin)
        looks.append({'taskId': task_id, 'x': x, 'y': y + (bottom - top) // 2, 'order': order, 'variants': names, 'before': before_name, 'cleaning': cleaning})
    os.makedirs(os.path.join(CONTENT, folder), exist_ok=True)
    with open(os.path.join(CONTENT, folder, 'room.json'), 'w') as f:
        json.dump({'roomIndex': 0, 'roomName': name, 'roomImage': background, 'background': background, 'tasks': looks}, f, indent=1)
        f.write('\n')


CARD = ('<svg xmlns="http://www.w3.org/2000/svg" xmlns:xi="http://www.w3.org/2001/XInclude" width="480" height="360" viewBox="0 0 640 480" '
        'stroke-linejoin="round" stroke-linecap="round">\n  <xi:include href="../shared/paints.svg"/>\n  <xi:include href="../shared/outdoors.svg"/>\n'
        '  <xi:include href="../shared/furniture.svg"/>\n  <clipPath id="card"><rect x="6" y="6" width="628" height="468" rx="38"/></clipPath>\n'
        '  <g clip-path="url(#card)">\n{body}\n  </g>\n'
        '  <rect x="7" y="7" width="626" height="466" rx="38" fill="none" stroke="#b9814e" stroke-width="13"/>'
        '<rect x="7" y="7" width="626" height="466" rx="38" fill="none" stroke="#fffaf0" stroke-width="8"/>\n</svg>\n')


def cards():
    """The room selection's cards for the rooms drawn here, made of the rooms' own furniture."""
    courtyard = f'''    <rect width="640" height="480" fill="url(#daySky)"/><path d="M0 120H60V96H120V120H260V96H320V120H460V96H520V120H640V330H0Z" fill="#ecd1a8" stroke="#b8916a" stroke-width="4"/>
    <path d="M80 330V210a70 70 0 0 1 140 0V330Z" fill="url(#daySky)" stroke="#b8916a" stroke-width="5"/><path d="M420 330V210a70 70 0 0 1 140 0V330Z" fill="url(#daySky)" stroke="#b8916a" stroke-width="5"/>
    <rect y="326" width="640" height="160" fill="#5a9ad8"/><g fill="#c4e8ff" stroke="#2c3f88" stroke-width="2">{''.join(f'<path d="M{x} {y - 14}l14 14-14 14-14-14Z"/>' for y in range(350, 480, 34) for x in range(20, 640, 34))}</g>
    <g transform="translate(320 380) scale(.62)">{orange_trees('terracotta')}</g><g transform="translate(320 430) scale(.7)">{fountain('sky')}</g>
    <g transform="translate(320 0) scale(.85)">{moroccan_lanterns('coral')}</g>'''
    fitness = f'''    <rect width="640" height="480" fill="#a9d4f0"/><rect width="640" height="330" fill="#cfe8f8"/><rect y="300" width="640" height="30" fill="#e8f4fb" stroke="#7fa8c8" stroke-width="2"/>
    <use href="#dayWindow" transform="translate(470 260) scale(.6)"/>
    <g>{''.join(f'<rect x="{x * 110 + 2}" y="{330 + y * 80 + 2}" width="106" height="76" rx="6" fill="{"#7fc6f5" if (x + y) % 2 else "#c4e8ff"}"/>' for y in range(2) for x in range(6))}</g>
    <g transform="translate(150 330) scale(.62)">{wall_mirror('pine')}</g><g transform="translate(120 440) scale(.6)">{dumbbell_rack('navy')}</g>
    <g transform="translate(340 450) scale(.72)">{exercise_bike('coral')}</g><g transform="translate(540 450) scale(.6)">{juice_bar('butter')}</g>'''
    for name, body in (('courtyard', courtyard), ('fitness_room', fitness)):
        with open(os.path.join(ART, 'Rooms', name + '.svg'), 'w') as f:
            f.write(CARD.format(body=body))


if __name__ == '__main__':
    main()
    season_two()
    season_three()
